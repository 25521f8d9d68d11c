namespace Haymaker.Profile;

/// <summary>
/// The declared names of an enumeration, matched exactly (case-sensitive, no numbers, no combinations),
/// which is how the profile stores enumeration values.
/// </summary>
internal static class EnumNames<T>
    where T : struct, Enum
{
    private static readonly Dictionary<string, T> ByName = BuildByName();
    private static readonly Dictionary<T, string> ByValue = ByName.ToDictionary(p => p.Value, p => p.Key);

    public static bool TryParse(string name, out T value) => ByName.TryGetValue(name, out value);

    public static bool TryName(T value, out string name) => ByValue.TryGetValue(value, out name!);

    private static Dictionary<string, T> BuildByName()
    {
        var byName = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (T value in Enum.GetValues<T>())
        {
            byName[Enum.GetName(value)!] = value;
        }
        return byName;
    }
}
