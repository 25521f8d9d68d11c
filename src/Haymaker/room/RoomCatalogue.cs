/*
 * Holds the fixed table that says which room and group each piece belongs to, what it is called
 * and how it is unlocked, with the coin price and two lookups over it. Catalogue cells find their
 * display name here by id, and the room popup reads the table to work out which pieces must leave
 * when another takes their place. Nothing here changes at run time: which pieces are owned or in
 * place is kept by the popup as lists of these ids. An id therefore has to keep its meaning, since
 * stored lists refer to pieces by number alone.
 */
namespace Haymaker.Rooms;

/// <summary>One piece of a room: its id (unique across the rooms), room, group, name and how it is had.</summary>
public readonly record struct RoomPiece(int Id, int RoomId, RoomGroup Group, string Name, bool IsDefault, RoomUnlockType UnlockType);

/// <summary>
/// Every piece of the three rooms. The room templates and the catalogue cells are authored from this table and a
/// test holds them to it; ids 100, 200 and 300 are the bare floors, which are not for sale.
/// </summary>
public static class RoomCatalogue
{
    /// <summary>
    /// One price for every piece unlocked by coins. A cell uses it both as the threshold and as the
    /// amount taken, so 200 coins buy a piece and leave 0, while 199 buy nothing. The popup's
    /// notification marks use the same threshold.
    /// </summary>
    public const int CoinPrice = 200;

    /// <summary>
    /// Group-mates are entries that share both RoomId and Group, and both must match because Wall,
    /// Window and Carpet recur across rooms: placing 317 removes 316 and 318 but leaves 107 and 207
    /// alone. A wrong group here would let two pieces stand in one slot or push out an unrelated
    /// one. At most one entry per room and group is marked default, so a first setup that follows
    /// the table starts with no slot filled twice.
    /// </summary>
    public static readonly IReadOnlyList<RoomPiece> Pieces =
    [
        // Living room
        new(101, 1, RoomGroup.Wall, "Mint Stripes", true, RoomUnlockType.Coin),
        new(102, 1, RoomGroup.Wall, "Red Brick", false, RoomUnlockType.Coin),
        new(103, 1, RoomGroup.Wall, "Starry Paper", false, RoomUnlockType.Video),
        new(104, 1, RoomGroup.Window, "Square Window", true, RoomUnlockType.Coin),
        new(105, 1, RoomGroup.Window, "Round Window", false, RoomUnlockType.Coin),
        new(106, 1, RoomGroup.Window, "Arched Window", false, RoomUnlockType.Video),
        new(107, 1, RoomGroup.Carpet, "Round Rug", true, RoomUnlockType.Coin),
        new(108, 1, RoomGroup.Carpet, "Striped Rug", false, RoomUnlockType.Bonus),
        new(109, 1, RoomGroup.Carpet, "Fluffy Rug", false, RoomUnlockType.Video),
        new(110, 1, RoomGroup.Sofa, "Blue Sofa", true, RoomUnlockType.Coin),
        new(111, 1, RoomGroup.Sofa, "Leather Armchair", false, RoomUnlockType.Coin),
        new(112, 1, RoomGroup.Sofa, "Corner Sofa", false, RoomUnlockType.Video),
        new(113, 1, RoomGroup.Table, "Coffee Table", false, RoomUnlockType.Coin),
        new(114, 1, RoomGroup.Table, "Glass Table", false, RoomUnlockType.Coin),
        new(115, 1, RoomGroup.Table, "Tea Trolley", false, RoomUnlockType.Video),
        new(116, 1, RoomGroup.Shelf, "Bookshelf", false, RoomUnlockType.Coin),
        new(117, 1, RoomGroup.Shelf, "Plant Shelf", false, RoomUnlockType.Video),
        new(118, 1, RoomGroup.Shelf, "Trophy Cabinet", false, RoomUnlockType.Coin),
        new(119, 1, RoomGroup.Tivi, "Old TV", false, RoomUnlockType.Coin),
        new(120, 1, RoomGroup.Tivi, "Flat TV", false, RoomUnlockType.Video),
        new(121, 1, RoomGroup.Tivi, "Arcade TV", false, RoomUnlockType.Coin),
        new(122, 1, RoomGroup.Pet, "Cat", false, RoomUnlockType.Coin),
        new(123, 1, RoomGroup.Pet, "Dog", false, RoomUnlockType.Video),

        // Bathroom
        new(201, 2, RoomGroup.Wall, "Blue Tiles", true, RoomUnlockType.Coin),
        new(202, 2, RoomGroup.Wall, "Pink Tiles", false, RoomUnlockType.Coin),
        new(203, 2, RoomGroup.Wall, "Sea Mosaic", false, RoomUnlockType.Video),
        new(204, 2, RoomGroup.Window, "Frosted Window", true, RoomUnlockType.Coin),
        new(205, 2, RoomGroup.Window, "Porthole", false, RoomUnlockType.Coin),
        new(206, 2, RoomGroup.Window, "Stained Glass", false, RoomUnlockType.Video),
        new(207, 2, RoomGroup.Carpet, "Bath Mat", true, RoomUnlockType.Coin),
        new(208, 2, RoomGroup.Carpet, "Duck Mat", false, RoomUnlockType.Bonus),
        new(209, 2, RoomGroup.Carpet, "Pebble Mat", false, RoomUnlockType.Video),
        new(210, 2, RoomGroup.Bathtub, "Clawfoot Tub", false, RoomUnlockType.Coin),
        new(211, 2, RoomGroup.Bathtub, "Corner Tub", false, RoomUnlockType.Video),
        new(212, 2, RoomGroup.Bathtub, "Bubble Tub", false, RoomUnlockType.Coin),
        new(213, 2, RoomGroup.Washstand, "Pedestal Sink", true, RoomUnlockType.Coin),
        new(214, 2, RoomGroup.Washstand, "Vanity Unit", false, RoomUnlockType.Coin),
        new(215, 2, RoomGroup.Washstand, "Marble Basin", false, RoomUnlockType.Video),
        new(216, 2, RoomGroup.Shower, "Shower Curtain", false, RoomUnlockType.Coin),
        new(217, 2, RoomGroup.Shower, "Glass Cabin", false, RoomUnlockType.Video),
        new(218, 2, RoomGroup.Shower, "Rain Shower", false, RoomUnlockType.Coin),

        // Bedroom
        new(301, 3, RoomGroup.Room3Wall, "Night Blue", true, RoomUnlockType.Coin),
        new(302, 3, RoomGroup.Room3Wall, "Cloud Paper", false, RoomUnlockType.Coin),
        new(303, 3, RoomGroup.Room3Wall, "Wood Panels", false, RoomUnlockType.Video),
        new(304, 3, RoomGroup.Room3Window, "Curtained Window", true, RoomUnlockType.Coin),
        new(305, 3, RoomGroup.Room3Window, "Bay Window", false, RoomUnlockType.Coin),
        new(306, 3, RoomGroup.Room3Window, "Moon Window", false, RoomUnlockType.Video),
        new(307, 3, RoomGroup.Room3Bed, "Single Bed", true, RoomUnlockType.Coin),
        new(308, 3, RoomGroup.Room3Bed, "Double Bed", false, RoomUnlockType.Coin),
        new(309, 3, RoomGroup.Room3Bed, "Canopy Bed", false, RoomUnlockType.Video),
        new(310, 3, RoomGroup.Room3Table, "Nightstand", false, RoomUnlockType.Coin),
        new(311, 3, RoomGroup.Room3Table, "Study Desk", false, RoomUnlockType.Video),
        new(312, 3, RoomGroup.Room3Table, "Dresser", false, RoomUnlockType.Coin),
        new(313, 3, RoomGroup.Room3Lamp, "Desk Lamp", false, RoomUnlockType.Bonus),
        new(314, 3, RoomGroup.Room3Lamp, "Floor Lamp", false, RoomUnlockType.Coin),
        new(315, 3, RoomGroup.Room3Lamp, "Lava Lamp", false, RoomUnlockType.Video),
        new(316, 3, RoomGroup.Carpet, "Sheepskin", true, RoomUnlockType.Coin),
        new(317, 3, RoomGroup.Carpet, "Star Rug", false, RoomUnlockType.Coin),
        new(318, 3, RoomGroup.Carpet, "Braided Rug", false, RoomUnlockType.Video),
    ];

    /// <summary>
    /// Looks a piece up by id and returns null for an id not in the table, such as the bare floor
    /// 100, so callers must test the result before using it.
    /// </summary>
    public static RoomPiece? Find(int id)
    {
        // Scans in table order, so Find(201) passes the 23 living room entries before it matches.
        foreach (RoomPiece piece in Pieces)
        {
            // Ids are compared rather than used as an index, because numbering jumps between
            // rooms, from 123 to 201.
            if (piece.Id == id)
            {
                return piece;
            }
        }
        // Null keeps "unknown" distinct from a default RoomPiece, whose zero Group would read as
        // Window. On null, a cell leaves its name label as it was and the popup adds no mates from
        // the table.
        return null;
    }

    /// <summary>"LIVING ROOM", "BATHROOM" or "BEDROOM".</summary>
    public static string Title(int roomId) => roomId switch
    {
        1 => "LIVING ROOM",
        2 => "BATHROOM",
        _ => "BEDROOM",
    };
}
