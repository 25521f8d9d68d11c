/*
 * Selects which callback Component.Invoke runs, and names it in failure reports.
 */
namespace Haymaker.Platform.Scene;

internal enum LifecycleMoment
{
    Awake,
    Enable,
    Disable,
    Start,
    Update,
    LateUpdate,
    Destroy,
}
