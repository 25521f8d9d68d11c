namespace Haymaker.Platform.Tweens;

/// <summary>Something with an opacity that fades can drive (canvas groups, images, texts).</summary>
public interface IAlphaTarget
{
    /// <summary>0 is invisible, 1 is opaque.</summary>
    float Alpha { get; set; }
}
