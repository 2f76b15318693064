using System.Runtime.InteropServices;
using Ravelo.Engine;

/// <summary>
/// One 32-bit integer seen as four bytes (least significant first) or as a colour of four 8-bit
/// channels: red, green, blue, alpha from the lowest byte up.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 4)]
public struct Int32Converter
{
    [FieldOffset(0)] public int Value;
    [FieldOffset(0)] public byte Byte1;
    [FieldOffset(1)] public byte Byte2;
    [FieldOffset(2)] public byte Byte3;
    [FieldOffset(3)] public byte Byte4;

    public Int32Converter(int value)
    {
        Value = value;
    }

    public Int32Converter(byte byte1, byte byte2, byte byte3, byte byte4)
    {
        Byte1 = byte1;
        Byte2 = byte2;
        Byte3 = byte3;
        Byte4 = byte4;
    }

    public static implicit operator int(Int32Converter converter) => converter.Value;

    public static implicit operator Int32Converter(int value) => new(value);

    public static implicit operator Color(Int32Converter converter) =>
        Color.FromBytes(converter.Byte1, converter.Byte2, converter.Byte3, converter.Byte4);

    /// <summary>Each channel is rounded to the nearest of its 256 steps.</summary>
    public static explicit operator Int32Converter(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
