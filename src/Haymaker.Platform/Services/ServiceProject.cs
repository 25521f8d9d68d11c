namespace Haymaker.Platform.Services;

/// <summary>
/// The analytics services' project, as the game's settings name it. The desktop back-ends record under it; the
/// dependency check makes sure it is whole before anything starts.
/// </summary>
public sealed record ServiceProject(string? ProjectId, string? AppId)
{
    /// <summary>Runs on a thread of its own, as the check of a real device's services does.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync(ServiceProject? project) =>
        Task.Factory.StartNew(() => Check(project), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public static DependencyStatus Check(ServiceProject? project)
    {
        if (project is null)
        {
            return DependencyStatus.UnavailableMissing;
        }
        return IsIdentifier(project.ProjectId) && IsIdentifier(project.AppId) ? DependencyStatus.Available : DependencyStatus.UnavailableInvalid;
    }

    private static bool IsIdentifier(string? value) =>
        !string.IsNullOrWhiteSpace(value) && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or ':' or '.');
}
