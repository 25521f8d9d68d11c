using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>
/// Builds a rope at start: <see cref="links"/> copies of the link template under this object, each pinned to the one
/// above (the first to <see cref="hook"/>), and the weight pinned below the last.
/// </summary>
public sealed class Rope2DCreator : Component
{
    public Rigidbody2D? hook;

    /// <summary>One link: a rigid body with a hinge whose anchor is the link's top pin.</summary>
    public Template? linkPrefab;

    public Weight? weigth;

    public int links = 7;

    protected override void Start() => GenerateRope();

    /// <summary>Builds the rope again, beside any rope already made.</summary>
    public void Show() => GenerateRope();

    private void GenerateRope()
    {
        if (links <= 0 || linkPrefab is null)
        {
            return;
        }
        Rigidbody2D? previous = hook;
        Transform? above = null;
        for (int i = 0; i < links; i++)
        {
            SceneObject link = linkPrefab.Instantiate(Transform);
            HingeJoint2D? joint = link.GetComponent<HingeJoint2D>();
            Rigidbody2D? body = link.GetComponent<Rigidbody2D>();
            if (above is not null && joint is not null)
            {
                HangBelow(link.Transform, above, joint.Anchor);
            }
            if (joint is not null)
            {
                joint.ConnectedBody = previous;
            }
            if (i < links - 1)
            {
                previous = body;
            }
            else if (body is not null)
            {
                weigth?.ConnectRopeEnd(body);
            }
            above = link.Transform;
        }
    }

    /// <summary>
    /// The first link keeps the template's placement; each next one goes where its top pin meets the bottom end of the
    /// link above (the pin mirrored through that link's centre), so the rope starts straight and at rest.
    /// </summary>
    private static void HangBelow(Transform link, Transform above, Vector2 anchor)
    {
        Vector2 bottomOfAbove = above.TransformPoint(-anchor);
        Vector2 pinOffset = link.TransformPoint(anchor) - link.Position;
        link.Position = bottomOfAbove - pinOffset;
    }
}
