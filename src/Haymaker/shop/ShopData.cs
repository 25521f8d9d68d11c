using System.Text.Json;
using Haymaker.Platform.Templates;

namespace Haymaker.Shop;

/// <summary>
/// One skin of the catalogue, a record under "Shop/": what it dresses, how it is won, its name and its icon.
/// A fist's picture is its <see cref="HandID"/>, drawn by the fist painter; a vehicle names the room character's clips.
/// Templates name a record by its path (<c>"Data": "Shop/Fists/Hand3"</c>), read once when the template loads.
/// </summary>
public sealed class ShopData
{
    public const string IconFolder = "Shop/Icon/";

    public ShopItemType Type;

    public ShopItemUnlockType UnlockType;

    public HandType HandID;

    public VehicleType VehicleID;

    /// <summary>The name the player reads.</summary>
    public string DisplayName = string.Empty;

    /// <summary>The path of the item's icon record, "Shop/Icon/" and its name.</summary>
    public string IconUnlockPath = IconFolder;

    public string IdleAnim = string.Empty;

    public string MoveAnim = string.Empty;

    /// <summary>
    /// Lets templates name a record by its path. A missing or broken record is logged and its item has no data, so
    /// the shop leaves that one item out instead of the whole scene failing to load.
    /// </summary>
    public static void RegisterReader(Resources resources) =>
        resources.Values.Register<ShopData?>((json, at) =>
        {
            if (json.ValueKind == JsonValueKind.Null)
            {
                return null;
            }
            if (json.ValueKind != JsonValueKind.String)
            {
                throw new TemplateValueException($"a shop item is the path of its record, not {json.GetRawText()}");
            }
            string path = json.GetString()!;
            if (resources.TryLoadRecord(path, out ShopData? data, out TemplateLoadException? error))
            {
                return data;
            }
            Haymaker.Platform.Logging.Log.Error($"shop: the item at {at} is left out: its record {error.Message}");
            return null;
        });
}
