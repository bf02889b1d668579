using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>A loaded picture and, once first asked for, its greyscale copy. Owned by <see cref="TextureStore"/>.</summary>
internal sealed class PictureTexture(Texture2D texture, bool placeholder, int opaqueInset = -1)
{
    public Texture2D Texture { get; } = texture;

    public Texture2D? Grey { get; set; }

    /// <summary>The picture was missing or broken and this is the stand-in.</summary>
    public bool IsPlaceholder { get; } = placeholder;

    /// <summary>How far in from every edge it is known to be fully opaque; -1 when not known to be anywhere.</summary>
    public int OpaqueInset { get; } = placeholder ? -1 : opaqueInset;

    /// <summary>Known to have no transparent pixel: drawn untinted, it hides everything under it.</summary>
    public bool IsOpaque => OpaqueInset == 0;
}
