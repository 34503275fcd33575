/// <summary>One pixel's red, green, blue and alpha.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    /// <summary>A pixel as <see cref="Engine.Desktop.ImageFile"/> packs it, red in the highest byte.</summary>
    public static Rgba Unpack(uint packed) => new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
}
