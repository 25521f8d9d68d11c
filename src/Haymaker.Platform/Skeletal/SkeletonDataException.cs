namespace Haymaker.Platform.Skeletal;

/// <summary>A skeleton data file that cannot be used, and where in it ("$.animations.walk.bones.thighL.rotate[2]").</summary>
public sealed class SkeletonDataException(string jsonPath, string detail, Exception? inner = null)
    : Exception($"{jsonPath}: {detail}", inner)
{
    public string JsonPath { get; } = jsonPath;

    public string Detail { get; } = detail;
}
