namespace Haymaker.Gameplay;

/// <summary>Opens a cage when its step opens.</summary>
public sealed class StepOpenCage : StepAction
{
    public Cage? cage;

    protected override void Run()
    {
        if (cage is { IsAlive: true })
        {
            cage.Open();
        }
    }
}
