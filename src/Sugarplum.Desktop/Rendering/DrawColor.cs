using Color = Sugarplum.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// The frame is blended with premultiplied alpha, so that filtered and mipmapped art keeps clean edges instead of
/// dark fringes; every tint and flat colour is premultiplied here on its way to the GPU.
/// </summary>
internal static class DrawColor
{
    public static RlColor Premultiplied(Color color, float alpha = 1f)
    {
        var a = Math.Clamp(color.A * alpha, 0f, 1f);
        return new RlColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    public static RlColor Opaque(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), (byte)255);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
