/*
 * Swaps an animated figure for its physics ragdoll when it is hit, and answers for both
 * afterwards. Punch and BoomExplotion place the ragdoll where the figure stands, activate it, pass
 * the hit on and then switch the figure off. The hit is remembered in the ragdoll's flag, which
 * IsPunch reads, so callers can go on asking the figure after it is switched off.
 */
using System.Numerics;
using Haymaker.Audio;
using Haymaker.Gameplay.Art;
using Haymaker.Ui;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// A standing stickman. Punched or caught in an explosion, it switches itself off and its ragdoll takes its place.
/// It also counts as punched once it stands past the left or right edge of the view.
/// </summary>
public sealed class Stickman : Component, IPunchable
{
    public bool TypeWin;

    public bool TypeLose;

    [Authored]
    private StickmanRagdoll? _ragdollPrefab;

    [Authored]
    private SkeletonAnimation? _skeletonAnimation;

    [Authored]
    private string _animWin = "win";

    [Authored]
    private string _animLose = "lose";

    private const string SpareSkin = "Spare";

    /// <summary>
    /// Scratch lists shared by all stickmen, filled and emptied within one DressAsSpare call so
    /// they keep no level's objects referenced.
    /// </summary>
    private static readonly List<RagdollLimbRenderer> Limbs = [];
    private static readonly List<SkeletonAnimation> Faces = [];

    public StickmanRagdoll? Ragdoll => _ragdollPrefab;

    public bool IsPunch
    {
        // Both edges are inclusive: with edges at -5 and 5, x = 5 already counts. The position is
        // read on each call, so a figure brought back inside stops counting unless its ragdoll was
        // hit; with no ragdoll, only the edges decide.
        get
        {
            GameController game = GameController.Instance;
            float x = Transform.Position.X;
            return x <= game.LeftScreen.X || x >= game.RightScreen.X || _ragdollPrefab is { _isPunch: true };
        }
    }

    protected override void Awake()
    {
        if (TypeLose)
        {
            DressAsSpare();
        }
    }

    public void Punch()
    {
        if (_ragdollPrefab is not null)
        {
            // A ragdoll already switched on is not moved back to the figure, and the punch sound
            // is not repeated.
            if (!_ragdollPrefab.SceneObject.ActiveSelf)
            {
                ShowRagdoll();
                SoundManager sound = SoundManager.Instance;
                sound.PlayRandomAudioClip(sound.punchSprunky);
            }
            _ragdollPrefab.Punch();
        }
        SpawnPunchEffect(Transform.Position);
        SceneObject.SetActive(false);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
        if (_ragdollPrefab is not null)
        {
            if (!_ragdollPrefab.SceneObject.ActiveSelf)
            {
                ShowRagdoll();
            }
            // The ragdoll takes each blast, even after an earlier hit, whereas it ignores a second
            // punch.
            _ragdollPrefab.BoomExplosion(sourcePos);
        }
        SceneObject.SetActive(false);
    }

    public void ChangeAnimWin() => _skeletonAnimation?.AnimationState.SetAnimation(0, _animWin, true);

    public void ChangeAnimLose() => _skeletonAnimation?.AnimationState.SetAnimation(0, _animLose, true);

    /// <summary>Ones to spare are yellow from head to toe, figure and ragdoll, so they read at a glance.</summary>
    private void DressAsSpare()
    {
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.Skin = SpareSkin;
            _skeletonAnimation.Initialize(true);
        }
        if (_ragdollPrefab is null)
        {
            return;
        }
        Limbs.Clear();
        // The ragdoll may still be switched off when the figure wakes, so its inactive children
        // have to be searched too.
        _ragdollPrefab.SceneObject.GetComponentsInChildren(Limbs, includeInactive: true);
        foreach (RagdollLimbRenderer limb in Limbs)
        {
            limb.Color = Theme.StickmanSpare;
        }
        Limbs.Clear();
        Faces.Clear();
        _ragdollPrefab.SceneObject.GetComponentsInChildren(Faces, includeInactive: true);
        foreach (SkeletonAnimation face in Faces)
        {
            face.Skin = SpareSkin;
        }
        Faces.Clear();
    }

    private void ShowRagdoll()
    {
        // Moved before it is activated, so it appears where the figure stood; callers have already
        // checked that the ragdoll exists.
        _ragdollPrefab!.Transform.Position = Transform.Position;
        _ragdollPrefab.SceneObject.SetActive(true);
    }

    internal static void SpawnPunchEffect(Vector2 position)
    {
        GameController game = GameController.Instance;
        if (game.PoolManager is { } pool && game.FxPunch is { } fx)
        {
            pool.SpawnGameObject(fx, position, 0f, true);
        }
    }
}
