using Engine;
using Engine.Rendering;
using Engine.UI;
using Orvalis.UI;

namespace Orvalis.Net.PictureLoader;

/// <summary>
/// Shows a picture from a web address in the raw image on its object, with its default picture until the
/// download is in.
/// </summary>
public class RemotePictureComponent : OVComponent
{
    [Stored] private Texture? _defaultPicture;
    private RawImage? _rawImage;
    private LoadablePictureData? _loadablePictureData;

    public Texture? DefaultPicture
    {
        get => _defaultPicture;
        set => _defaultPicture = value;
    }

    public RawImage? Image => _rawImage ??= GetComponent<RawImage>();

    /// <summary>The picture this component waits for or shows, if any.</summary>
    public LoadablePictureData? CurrentRequest => _loadablePictureData;

    public void LoadPicture(string pictureUrl, int height, int width)
    {
        if (_loadablePictureData != null && _loadablePictureData.PictureURL == pictureUrl) return;
        SetUnusedData();
        _loadablePictureData = PictureLoaderController.Instance!.LoadPicture(this, pictureUrl, height, width);
    }

    public void LoadDefaultPicture()
    {
        SetUnusedData();
        var image = Image;
        if (_defaultPicture != null && image != null) image.Texture = _defaultPicture;
    }

    public void SetUnusedData()
    {
        if (_loadablePictureData != null) _loadablePictureData.IsUnused = true;
        _loadablePictureData = null;
    }

    public override void HandleDestroy()
    {
        base.HandleDestroy();
        SetUnusedData();
    }
}
