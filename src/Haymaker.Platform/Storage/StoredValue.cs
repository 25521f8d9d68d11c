namespace Haymaker.Platform.Storage;

/// <summary>One stored value. Floats are kept as their bit pattern, so every float (NaN and -0 included) comes back exactly.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Number, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, null);

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static StoredValue OfString(string? value) => new(StoredKind.String, 0, value ?? string.Empty);

    public float AsFloat => BitConverter.Int32BitsToSingle(Number);
}
