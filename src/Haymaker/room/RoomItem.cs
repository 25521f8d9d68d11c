using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Rooms.Art;

namespace Haymaker.Rooms;

/// <summary>
/// One piece of a room, or a pet. Tapping it runs what its flags ask for, in a fixed order: objects shown or hidden,
/// its look swapped (<see cref="RoomPieceRenderer.Alternate"/>), a one-off animation, the character sent to use it,
/// or the character sent to cuddle the pet.
/// </summary>
public sealed class RoomItem : Component
{
    /// <summary>How far beside a pet the character stands to cuddle it.</summary>
    public const float PetCuddleDistance = 1f;

    /// <summary>A pet's walking speed, metres a second.</summary>
    public const float PetSpeed = 1f;

    /// <summary>The piece's id; equals its catalogue cell's.</summary>
    public int ID;

    public RoomGroup RoomGroup;

    public bool isShowHide;

    public List<SceneObject> objsShowHideTap = [];

    public bool isSwapSprite;

    /// <summary>The piece's look; its <see cref="RoomPieceRenderer.Alternate"/> flag is which of the two shows.</summary>
    public RoomPieceRenderer? spriteRenderer;

    /// <summary>The look shown normally (the renderer's Alternate flag for it).</summary>
    public bool onSprite;

    /// <summary>The look a tap swaps to.</summary>
    public bool offSprite = true;

    public bool isChangeAnim;

    public SkeletonAnimation? skeletonAnimation;

    public string idleAnim = string.Empty;

    public string clickAnim = string.Empty;

    public bool isFocusAnim;

    public string focusAnim = string.Empty;

    public Transform? focusPos;

    public bool isChangeOrder;

    public bool isPet;

    public List<Transform> petIdlePos = [];

    public SkeletonAnimation? petSkeleton;

    public string petMoveAnim = "walk";

    public string playerLovePetAnim = "cuddle";

    public string petLoveAnim = "love";

    public AudioClip? soundChoose;

    public Room? room;

    public Routine? coMoving;

    public Transform? currentTrans;

    /// <summary>The drawing order saved while the piece is drawn behind the character; 0 until saved.</summary>
    public int originalOrder;

    private readonly RoomWalk _walk = new();
    private float _originalTie;
    private Callback? _petMoveToNext;

    /// <summary>The renderer whose order stands for the piece's: its look, else the first piece renderer below it.</summary>
    public RoomPieceRenderer? OrderRenderer => spriteRenderer ?? SceneObject.GetComponentInChildren<RoomPieceRenderer>(includeInactive: true);

    /// <summary>The pet is on its way to a spot.</summary>
    public bool IsWalking => _walk.IsWalking;

    /// <summary>Stops the pet where it is.</summary>
    public void StopPet() => _walk.Stop();

    public void Initialize(Room room) => this.room = room;

    public void UpdateItemState()
    {
        if (room is not null && Contains(room.ActiveIds, ID))
        {
            Enable();
        }
        else
        {
            Disable();
        }
    }

    public void Enable()
    {
        SceneObject.SetActive(true);
        if (isSwapSprite && spriteRenderer is not null)
        {
            spriteRenderer.Alternate = onSprite;
        }
        if (isChangeAnim && idleAnim.Length > 0)
        {
            skeletonAnimation?.AnimationState.SetAnimation(0, idleAnim, true);
        }
        if (isPet && petIdlePos.Count > 0)
        {
            currentTrans = petIdlePos[GameRandom.Range(0, petIdlePos.Count)];
            Transform.Position = currentTrans.Position;
            PetMoveToNext();
        }
        if (room?.currentItem is { } used && used.RoomGroup == RoomGroup)
        {
            // The piece in use was swapped out from under the character: it is let go, and the character moves on.
            room.currentItem = null;
            if (used != this)
            {
                used.OnNormal();
            }
            room.PlayerMoveToNext();
        }
    }

    public void Disable() => SceneObject.SetActive(false);

    public void OnChoose()
    {
        if (isShowHide)
        {
            foreach (SceneObject target in objsShowHideTap)
            {
                target.SetActive(!target.ActiveSelf);
            }
        }
        if (isSwapSprite && spriteRenderer is not null)
        {
            spriteRenderer.Alternate = spriteRenderer.Alternate == onSprite ? offSprite : onSprite;
            if (!isFocusAnim)
            {
                PlayChooseSound();
            }
        }
        if (isChangeAnim)
        {
            if (clickAnim.Length > 0)
            {
                skeletonAnimation?.AnimationState.SetAnimation(0, clickAnim, false);
            }
            PlayChooseSound();
        }
        if (isFocusAnim)
        {
            UseFocus();
        }
        if (isPet)
        {
            Cuddle();
        }
    }

    public void OnNormal()
    {
        if (isShowHide)
        {
            HideTapObjects();
        }
        if (isSwapSprite && spriteRenderer is not null)
        {
            spriteRenderer.Alternate = onSprite;
        }
        if (isChangeAnim && idleAnim.Length > 0)
        {
            skeletonAnimation?.AnimationState.SetAnimation(0, idleAnim, true);
        }
        if (isChangeOrder && isFocusAnim && originalOrder != 0)
        {
            RoomSorting.SetOrder(OrderRenderer, originalOrder, _originalTie);
        }
        if (isFocusAnim)
        {
            HideTapObjects();
        }
        if (isPet)
        {
            PetMoveToNext();
        }
    }

    public void PetMoveToNext()
    {
        Transform? next = Room.PickOther(petIdlePos, currentTrans);
        if (next is null)
        {
            return;
        }
        currentTrans = next;
        if (SceneObject.ActiveInHierarchy)
        {
            _petMoveToNext ??= PetMoveToNext;
            PetMoveTo(Room.At(next), _petMoveToNext);
        }
    }

    public void PetMoveTo(Vector3 targetPos, Callback? onCompleted)
    {
        _walk.Stop();
        if (room is null)
        {
            return;
        }
        if (petMoveAnim.Length > 0 && petSkeleton is not null)
        {
            Room.Loop(petSkeleton, petMoveAnim);
        }
        Room.Face(Transform, targetPos.X);
        coMoving = _walk.Begin(this, Transform, PetSpeed, targetPos, onCompleted);
    }

    private void UseFocus()
    {
        if (room?.Player is not { } player)
        {
            return;
        }
        room.StopPlayer();
        if (isChangeOrder && originalOrder == 0 && OrderRenderer is { } renderer)
        {
            originalOrder = renderer.SortingOrder;
            _originalTie = renderer.SortingTie;
        }
        Vector3 target = focusPos is null ? new Vector3(Transform.Position, 0f) : Room.At(focusPos);
        room.PlayerMoveTo(Room.WalkSpeed, target, () =>
        {
            room.PlayPlayerAnim(focusAnim);
            Room.FaceSign(player.Transform, focusPos is not null && focusPos.LossyScale.X < 0f);
            PlayChooseSound();
            if (isChangeOrder)
            {
                // The character's sorter runs every frame: take its order for where it now stands.
                player.GetComponent<Isometric2D>()?.Sort();
                RoomSorting.SetOrder(OrderRenderer, player.SortingOrder - 1);
            }
        });
    }

    private void Cuddle()
    {
        if (room?.Player is not { } player)
        {
            return;
        }
        _walk.Stop();
        if (petLoveAnim.Length > 0)
        {
            petSkeleton?.AnimationState.SetAnimation(0, petLoveAnim, true);
        }
        room.StopPlayer();
        Vector2 pet = Transform.Position;
        bool petFacesLeft = Transform.LossyScale.X < 0f;
        // A pet by the edge would send the character into the wall: the spot stays on the floor.
        Vector2 spot = Room.ClampToFloor(new Vector2(petFacesLeft ? pet.X - PetCuddleDistance : pet.X + PetCuddleDistance, pet.Y));
        var beside = new Vector3(spot, Transform.Depth);
        room.PlayerMoveTo(Room.WalkSpeed, beside, () =>
        {
            Room.FaceSign(player.Transform, !petFacesLeft);
            room.PlayPlayerAnim(playerLovePetAnim);
            PlayChooseSound();
        });
    }

    private void HideTapObjects()
    {
        foreach (SceneObject target in objsShowHideTap)
        {
            target.SetActive(false);
        }
    }

    private void PlayChooseSound()
    {
        if (soundChoose is not null)
        {
            SoundManager.Instance.PlayAudioClip(soundChoose);
        }
    }

    private static bool Contains(IReadOnlyList<int> ids, int id)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return true;
            }
        }
        return false;
    }
}
