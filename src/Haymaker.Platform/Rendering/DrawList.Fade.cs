namespace Haymaker.Platform.Rendering;

public sealed partial class DrawList
{
    /// <summary>
    /// Fades every command added since <paramref name="first"/> (a <see cref="Count"/> read before drawing them) by
    /// <paramref name="alpha"/>, so art painted without an alpha of its own fades with the screen it is on.
    /// </summary>
    public void FadeSince(int first, float alpha)
    {
        if (alpha >= 1f)
        {
            return;
        }
        float a = Math.Clamp(alpha, 0f, 1f);
        for (int i = Math.Max(first, 0); i < _count; i++)
        {
            ref DrawCommand command = ref _commands[i];
            command.Color = command.Color.WithAlpha((byte)MathF.Round(command.Color.A * a));
            command.Color2 = command.Color2.WithAlpha((byte)MathF.Round(command.Color2.A * a));
        }
    }
}
