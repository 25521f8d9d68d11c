namespace Haymaker.Rooms;

/// <summary>A room's slots; one piece of a group shows at a time. The names go out in analytics events.</summary>
public enum RoomGroup
{
    Window = 0,
    Sofa = 1,
    Table = 2,
    Shelf = 3,
    Tivi = 4,
    Carpet = 5,
    Pet = 6,
    Wall = 7,
    Bathtub = 8,
    Washstand = 9,
    Shower = 10,
    Room3Wall = 11,
    Room3Bed = 12,
    Room3Table = 13,
    Room3Lamp = 14,
    Room3Window = 15,
}
