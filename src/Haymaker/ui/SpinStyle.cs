/*
 * Copies the theme's wheel colours and outline width onto the PrizeWheel beside it once, on
 * waking; an object without a wheel is left untouched.
 */
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;

namespace Haymaker.Ui;

/// <summary>Gives the prize wheel on its object the theme's colours when it wakes.</summary>
public sealed class SpinStyle : Component
{
    protected override void Awake()
    {
        if (GetComponent<PrizeWheel>() is not { } wheel)
        {
            return;
        }
        wheel.FaceColor = Theme.SpinWedge;
        wheel.AltFaceColor = Theme.SpinWedgeAlt;
        wheel.OutlineColor = Theme.Outline;
        wheel.OutlineWidth = Theme.UiOutline;
        wheel.RimColor = Theme.SpinRim;
        wheel.BulbOnColor = Theme.SpinBulbOn;
        wheel.BulbOffColor = Theme.SpinBulbOff;
        wheel.GlossColor = Theme.SpinGloss;
        // From here the hub and pointer borrow shared theme roles, so retuning Panel, Coin or
        // Danger recolours the wheel too.
        wheel.HubColor = Theme.Panel;
        wheel.HubInnerColor = Theme.Coin;
        wheel.PointerColor = Theme.Danger;
        wheel.ShadowColor = Theme.SpinShadow;
    }
}
