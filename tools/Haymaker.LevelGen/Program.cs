using Haymaker.Gameplay;
using Haymaker.LevelGen;
using Haymaker.Platform.Templates;

// Writes every level template from the descriptions in Levels/, or with --check reports the ones that differ;
// --list prints the catalogue: what each level teaches and what it holds.
if (args.Contains("--list"))
{
    var met = new HashSet<string>();
    foreach (LevelBuilder level in Catalog.All())
    {
        var fresh = level.Kinds.Where(met.Add).ToList();
        string news = fresh.Count > 0 ? $" [new: {string.Join(", ", fresh)}]" : "";
        string ending = level.Ending.Length > 0 ? $" {{ending: {level.Ending}}}" : "";
        Console.WriteLine($"{level.Number,3} {level.Title}: {level.Idea}{news}{(level.HasSpare ? " (spare)" : "")}{ending}");
    }
    return 0;
}
string levels = Paths.FindLevelsFolder();
string root = args.Length > 1 && args[0] == "--out" ? args[1] : levels;
bool check = args.Contains("--check");
var solutions = Solutions.Read(Path.Combine(levels, "solutions.txt"));
int changed = 0;
foreach (LevelBuilder level in Catalog.All())
{
    string path = Path.Combine(root, LevelContent.Name(level.Number) + Resources.Extension);
    string json = level.ToJson(solutions.GetValueOrDefault(level.Number));
    if (File.Exists(path) && File.ReadAllText(path) == json)
    {
        continue;
    }
    changed++;
    if (check)
    {
        Console.WriteLine($"differs: {path}");
    }
    else
    {
        File.WriteAllText(path, json);
        Console.WriteLine($"wrote {path}");
    }
}
Console.WriteLine($"{Catalog.All().Count} levels, {changed} {(check ? "differ" : "written")}");
return check && changed > 0 ? 1 : 0;
