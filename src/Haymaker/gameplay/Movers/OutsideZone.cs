namespace Haymaker.Gameplay;

/// <summary>
/// Ground a stickman must not step on (water): one that walks in loses the level. Only marking the level lost would
/// leave it undecided for good, since a lost level stops judging, so this plays the whole lose as the spikes do;
/// the stickman stays in sight, it walked in on its own feet.
/// </summary>
public sealed class OutsideZone : ZoneLoss
{
}
