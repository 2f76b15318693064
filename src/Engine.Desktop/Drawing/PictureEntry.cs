using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>One sprite's picture on its way to the GPU and there: its decoding, then where it was uploaded.</summary>
internal sealed class PictureEntry(PictureDecode decoding)
{
    /// <summary>The decoding on a worker thread; null once settled.</summary>
    public PictureDecode? Decoding { get; private set; } = decoding;

    /// <summary>The upload of a picture with a texture of its own while its bands go up; null before and after.</summary>
    public BandedUpload? Upload { get; set; }

    /// <summary>Whether the picture was uploaded, or found not to be there.</summary>
    public bool IsSettled => Decoding == null;

    /// <summary>Where it lies; null when it could not be decoded (it draws nothing).</summary>
    public TextureRegion? Region { get; private set; }

    public bool IsOpaque { get; private set; }

    /// <summary>The atlas page holding it, or the texture of its own; null for neither.</summary>
    public AtlasPage? Page { get; private set; }

    /// <summary>The outer size (border included) of the place it takes on its page.</summary>
    public (int Width, int Height) PlaceOnPage { get; private set; }
    public Texture2D? OwnTexture { get; private set; }

    public void Settle(DecodedPicture? picture, TextureRegion? region, AtlasPage? page, Texture2D? ownTexture)
    {
        Decoding = null;
        Upload = null;
        Region = region;
        IsOpaque = picture?.IsOpaque ?? false;
        Page = page;
        PlaceOnPage = page != null && picture != null ? (picture.OuterWidth, picture.OuterHeight) : default;
        OwnTexture = ownTexture;
    }
}
