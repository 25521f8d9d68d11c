namespace Haymaker.Gameplay;

/// <summary>A deadly zone (spikes): a stickman that touches it is switched off and the level is lost.</summary>
public sealed class BoundCollider : ZoneLoss
{
    protected override void OnCaught(Stickman stickman) => stickman.SceneObject.SetActive(false);
}
