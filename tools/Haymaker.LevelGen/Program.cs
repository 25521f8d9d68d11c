using Haymaker.App.Tools;
using Haymaker.Gameplay;
using Haymaker.LevelGen;
using Haymaker.Platform.Templates;

// Writes every level template from the descriptions in Levels/, and the list of levels meant to be won directly, or
// with --check reports the files that differ; --list prints the catalogue: what each level teaches and holds, its
// stored solution's punches, and whether punching the targets directly wins it (played by the level tools' workers).
string levels = Paths.FindLevelsFolder();
var solutions = Solutions.Read(Path.Combine(levels, "solutions.txt"));
if (args.Contains("--list"))
{
    // The workers play the levels built beside the tools, so this lists the templates as built.
    Dictionary<int, DirectResult> direct = DirectPunch.PlayAll(Catalog.All().Select(l => l.Number)).ToDictionary(r => r.Level);
    var met = new HashSet<string>();
    foreach (LevelBuilder level in Catalog.All())
    {
        var fresh = level.Kinds.Where(met.Add).ToList();
        string news = fresh.Count > 0 ? $" [new: {string.Join(", ", fresh)}]" : "";
        string ending = level.Ending.Length > 0 ? $" {{ending: {level.Ending}}}" : "";
        int punches = solutions.GetValueOrDefault(level.Number)?.Count ?? 0;
        string wins = direct.TryGetValue(level.Number, out DirectResult? played) ? played.Wins : "not played";
        string onPurpose = level.DirectReason is { } why ? $" (direct on purpose: {why})" : "";
        Console.WriteLine($"{level.Number,3} {level.Title}: {level.Idea}{news}{(level.HasSpare ? " (spare)" : "")}{ending}; solution {(punches > 0 ? SolveOutcome.Punched(punches) : "none")}; direct wins: {wins}{onPurpose}");
    }
    return 0;
}
string root = args.Length > 1 && args[0] == "--out" ? args[1] : levels;
bool check = args.Contains("--check");
int changed = 0;
var files = Catalog.All().Select(level => (Path.Combine(root, LevelContent.Name(level.Number) + Resources.Extension), level.ToJson(solutions.GetValueOrDefault(level.Number))))
    .Append((Path.Combine(root, DirectLevels.FileName), Catalog.DirectFileText()));
foreach ((string path, string text) in files)
{
    if (File.Exists(path) && File.ReadAllText(path) == text)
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
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote {path}");
    }
}
Console.WriteLine($"{Catalog.All().Count} levels, {changed} {(check ? "differ" : "written")}");
return check && changed > 0 ? 1 : 0;
