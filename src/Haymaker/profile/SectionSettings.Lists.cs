/*
 * Reads and writes the profile's lists straight through the store, with no copy held between
 * calls. Lists of numbers pass through as they are, while lists of enumeration values are stored
 * as declared names and converted by the two generic helpers. To change a list, read it, edit the
 * result and pass it to the matching setter; editing alone saves nothing.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Shop;

namespace Haymaker.Profile;

/// <summary>The owned-item and room lists: every read builds a new list that belongs to the caller.</summary>
public static partial class SectionSettings
{
    public static List<HandType> GetListHandActives => GetEnumList<HandType>(ListHandActivesKey);

    public static List<BallType> GetListBallActives => GetEnumList<BallType>(ListBallActivesKey);

    public static List<VehicleType> GetListVehicleActives => GetEnumList<VehicleType>(ListVehicleActivesKey);

    public static List<int> GetListLevelUnlockByAds => Store.GetIntArray(ListLevelUnlockByAdsKey);

    public static List<int> GetCurrentRoomActives => Store.GetIntArray(CurrentRoomDataKey);

    public static List<int> GetListRoomUnlocks => Store.GetIntArray(ListRoomUnlockKey);

    public static void SetListHandActives(List<HandType> list) => SetEnumList(ListHandActivesKey, list);

    public static void SetListBallActives(List<BallType> list) => SetEnumList(ListBallActivesKey, list);

    public static void SetListVehicleActives(List<VehicleType> list) => SetEnumList(ListVehicleActivesKey, list);

    public static void SetListLevelUnlockByAds(List<int> list) => Store.SetIntArray(ListLevelUnlockByAdsKey, list);

    /// <summary>
    /// Pairs with GetCurrentRoomActives. The first write, even of an empty list, creates the key
    /// and so turns FirstSetupRoom false.
    /// </summary>
    public static void SetListRoomActives(List<int> list) => Store.SetIntArray(CurrentRoomDataKey, list);

    public static void SetListRoomUnlocks(List<int> list) => Store.SetIntArray(ListRoomUnlockKey, list);

    /// <summary>Unknown names are dropped with a warning, so one damaged entry does not cost the others.</summary>
    private static List<T> GetEnumList<T>(string key)
        where T : struct, Enum
    {
        List<string> names = Store.GetStringArray(key);
        var values = new List<T>(names.Count);
        foreach (string name in names)
        {
            // Only exact declared names match, so a stored "1" or a name in another case is
            // dropped. Order and duplicates are kept. Saving the returned list afterwards removes
            // the dropped names from the profile.
            if (EnumNames<T>.TryParse(name, out T value))
            {
                values.Add(value);
            }
            else
            {
                Log.Warning($"profile: \"{key}\" holds \"{name}\", not a {typeof(T).Name}; it is left out");
            }
        }
        return values;
    }

    private static void SetEnumList<T>(string key, List<T> list)
        where T : struct, Enum
    {
        var names = new string?[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            // A value with no declared name becomes null at its own index, so the array stays as
            // long as the list.
            names[i] = EnumNames<T>.TryName(list[i], out string name) ? name : null;
        }
        Store.SetStringArray(key, names);
    }
}
