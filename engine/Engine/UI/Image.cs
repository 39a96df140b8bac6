using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>A named picture: a region of a texture, in texture pixels with rows from the top.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? region = null)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Region { get; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public override string ToString() => $"Sprite '{Name}'";
}

/// <summary>
/// Sprites by name from the PNG files under the packaged sprites folder: "Icons/Shop" is
/// sprites/Icons/Shop.png, and a bare name is also found in any subfolder. Each is read once and kept until
/// unloaded; a missing or damaged one is null and logged once. Main thread only.
/// </summary>
public static class Sprites
{
    public const string FolderName = "sprites";

    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? _byFileName;
    private static string? _indexedFolder;

    public static string Folder => Path.Combine(AppPaths.PackagedFolder, FolderName);

    public static Sprite? Load(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (Cache.TryGetValue(name, out var cached)) return cached;
        if (Missing.Contains(name)) return null;
        var path = Find(name);
        var texture = path != null ? Texture.FromFile(path) : null;
        if (texture == null)
        {
            // Once per name: a view that asks every frame must not flood the log.
            Missing.Add(name);
            if (path == null) EngineLog.Warning($"Sprite '{name}' is missing: the placeholder is drawn.");
            else EngineLog.Error($"Sprite file '{path}' is damaged or not a PNG: the placeholder is drawn for '{name}'.");
            return null;
        }
        texture.Name = name;
        var sprite = new Sprite(name, texture);
        Cache[name] = sprite;
        return sprite;
    }

    /// <summary>Adds a sprite made in code under a name (generated art, tests); it wins over a file.</summary>
    public static void Register(Sprite sprite)
    {
        Cache[sprite.Name] = sprite;
        Missing.Remove(sprite.Name);
    }

    public static bool IsLoaded(string name) => Cache.ContainsKey(name);

    /// <summary>True when a file for the name is packaged (nothing is read or decoded).</summary>
    public static bool Exists(string? name) => !string.IsNullOrWhiteSpace(name) && (Cache.ContainsKey(name) || Find(name) != null);

    /// <summary>Decodes a file into pixels for <see cref="Preload"/>; called on a worker thread, never the main one.</summary>
    public static Func<string, DecodedPicture?> Decoder { get; set; } = PngDecoder.DecodeFile;

    /// <summary>
    /// Makes sprites ready before they are shown: the files are decoded on a worker thread and the pictures are
    /// handed over on the main thread, one queue step each, so no frame stalls on decoding (a window that plays
    /// an animation calls it when it opens). Names already loaded are skipped; missing or damaged ones are logged
    /// once, as by <see cref="Load"/>.
    /// </summary>
    public static SpritePreload Preload(IEnumerable<string> names)
    {
        var jobs = new List<(string Name, string Path)>();
        foreach (var name in names.Where(n => !string.IsNullOrWhiteSpace(n)).Distinct(StringComparer.Ordinal))
        {
            if (Cache.ContainsKey(name) || Missing.Contains(name)) continue;
            var path = Find(name);
            if (path == null)
            {
                Missing.Add(name);
                EngineLog.Warning($"Sprite '{name}' is missing: the placeholder is drawn.");
                continue;
            }
            jobs.Add((name, path));
        }
        var preload = new SpritePreload(jobs.Count);
        if (jobs.Count == 0) return preload;
        var decoder = Decoder;
        Task.Run(() =>
        {
            foreach (var (name, path) in jobs)
            {
                DecodedPicture? picture;
                try
                {
                    picture = decoder(path);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"Decoding '{path}'");
                    picture = null;
                }
                MainThread.Post(() => Adopt(name, path, picture, preload));
            }
        });
        return preload;
    }

    private static void Adopt(string name, string path, DecodedPicture? picture, SpritePreload preload)
    {
        if (!Cache.ContainsKey(name))
        {
            if (picture == null)
            {
                if (Missing.Add(name)) EngineLog.Error($"Sprite file '{path}' is damaged or not a PNG: the placeholder is drawn for '{name}'.");
            }
            else
            {
                var texture = Texture.FromPixels(picture.Width, picture.Height, picture.Rgba);
                texture.Name = name;
                Cache[name] = new Sprite(name, texture);
            }
        }
        preload.Step();
    }

    /// <summary>Forgets a sprite and frees its upload; a later load reads the file again.</summary>
    public static void Unload(string name)
    {
        if (Cache.Remove(name, out var sprite)) sprite.Texture.Release();
        Missing.Remove(name);
    }

    public static void UnloadAll()
    {
        foreach (var sprite in Cache.Values) sprite.Texture.Release();
        Cache.Clear();
        Missing.Clear();
        _byFileName = null;
    }

    /// <summary>
    /// Frees every cached sprite that no live image or particle emitter shows; objects whose destruction is due
    /// this frame no longer count. A sprite freed while a template still holds it uploads again when drawn.
    /// </summary>
    /// <returns>How many sprites were freed.</returns>
    public static int UnloadUnused()
    {
        if (Cache.Count == 0) return 0;
        var dying = World.DueForDestruction();
        var used = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var node in Scenes.AllObjects())
        {
            if (IsDying(node, dying)) continue;
            foreach (var component in node.Components)
            {
                if (dying.Contains(component) || !component.IsAlive) continue;
                var sprite = component switch
                {
                    Image image => image.Sprite,
                    ParticleEmitter emitter => emitter.Sprite,
                    _ => null,
                };
                if (sprite != null) used.Add(sprite);
            }
        }
        var unused = Cache.Where(pair => !used.Contains(pair.Value)).Select(pair => pair.Key).ToList();
        foreach (var name in unused) Unload(name);
        return unused.Count;
    }

    private static bool IsDying(SceneObject node, HashSet<EngineObject> dying)
    {
        if (dying.Count == 0) return false;
        for (var n = node; n != null; n = n.Parent)
            if (dying.Contains(n)) return true;
        return false;
    }

    private static string? Find(string name)
    {
        var direct = Resources.PackagedPath(Path.Combine(FolderName, name + ".png"));
        if (direct != null && File.Exists(direct)) return direct;
        if (name.Contains('/') || name.Contains('\\')) return null;
        var folder = Folder;
        if (_byFileName == null || _indexedFolder != folder)
        {
            _indexedFolder = folder;
            _byFileName = new Dictionary<string, string>(StringComparer.Ordinal);
            if (Directory.Exists(folder))
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                    _byFileName.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            }
        }
        return _byFileName.TryGetValue(name, out var found) ? found : null;
    }
}

/// <summary>A preload in progress: done when every picture asked for is decoded and handed over (or failed).</summary>
public sealed class SpritePreload
{
    private int _left;

    internal SpritePreload(int count)
    {
        _left = count;
        Count = count;
    }

    public int Count { get; }

    public bool IsDone => _left == 0;

    /// <summary>Raised on the main thread when the last picture is in.</summary>
    public event Action? Completed;

    internal void Step()
    {
        if (_left == 0) return;
        if (--_left == 0) Completed?.Invoke();
    }
}

/// <summary>
/// A sprite drawn in the rect, tinted. With no sprite it is a plain rectangle of its colour; with a sprite
/// name that was not found it draws the missing-sprite placeholder with that name, so a gap in the art shows.
/// </summary>
public class Image : Graphic
{
    internal static readonly Color PlaceholderFill = new(0xD3 / 255f, 0xDD / 255f, 0xCB / 255f);
    internal static readonly Color PlaceholderBorder = new(0xC7 / 255f, 0xCD / 255f, 0xD4 / 255f);
    internal static readonly Color PlaceholderText = new(0x55 / 255f, 0x5B / 255f, 0x6C / 255f);
    private static readonly TextSettings PlaceholderStyle = new()
    {
        FontSize = 24f,
        FontStyle = FontStyle.Bold,
        Alignment = TextAlignment.MiddleCenter,
        Color = PlaceholderText,
        RichText = false,
    };

    [Stored] private Sprite? _sprite;
    [Stored] private string? _spriteName;
    [Stored] private float _fillAmount = 1f;
    [Stored] private bool _greyScale;
    private TextBlock? _placeholderLabel;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _spriteName = value?.Name;
        }
    }

    /// <summary>Sets the sprite by name; a name that is not found leaves no sprite and shows the placeholder.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _sprite = Sprites.Load(value);
            _spriteName = string.IsNullOrEmpty(value) ? null : value;
        }
    }

    /// <summary>True when a sprite was asked for by name and is missing.</summary>
    public bool IsPlaceholder => _sprite == null && _spriteName != null;

    /// <summary>The shown part, from the left: 0 shows nothing, 1 all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool GreyScale
    {
        get => _greyScale;
        set => _greyScale = value;
    }

    /// <summary>Sizes the rect to the sprite's pixels (canvas units).</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        Transform.SetSize(new System.Numerics.Vector2(_sprite.Width, _sprite.Height));
    }

    protected internal override void Draw(UiDrawContext context)
    {
        if (_fillAmount <= 0f) return;
        var rect = context.LocalRect;
        var shown = _fillAmount >= 1f ? rect : rect with { Width = rect.Width * _fillAmount };
        if (_sprite != null)
        {
            var source = _sprite.Region;
            if (_fillAmount < 1f) source = source with { Width = source.Width * _fillAmount };
            context.DrawTexture(_sprite.Texture, source, shown, Color, _greyScale);
            return;
        }
        if (_spriteName == null)
        {
            context.Fill(shown, Color);
            return;
        }
        DrawPlaceholder(context, shown);
    }

    private void DrawPlaceholder(UiDrawContext context, Rect rect)
    {
        var radius = MathF.Min(16f, MathF.Min(rect.Width, rect.Height) / 4f);
        var tint = Color;
        context.Fill(rect, new Color(PlaceholderFill.R * tint.R, PlaceholderFill.G * tint.G, PlaceholderFill.B * tint.B, tint.A), radius);
        var border = MathF.Min(4f, MathF.Min(rect.Width, rect.Height) / 8f);
        context.Stroke(rect, PlaceholderBorder with { A = Color.A }, border, radius);
        if (rect.Width < 24f || rect.Height < 24f) return;
        _placeholderLabel ??= new TextBlock();
        var inner = new Rect(rect.X + 8f, rect.Y + 4f, rect.Width - 16f, rect.Height - 8f);
        var style = PlaceholderStyle with { Color = PlaceholderText with { A = Color.A } };
        context.Renderer.PushClip(context.ToScreen(rect));
        _placeholderLabel.Draw(context, style, _spriteName, inner);
        context.Renderer.PopClip();
    }
}

/// <summary>A whole texture drawn in the rect: pictures made at run time from downloaded or generated bytes.</summary>
public sealed class RawImage : Graphic
{
    [Stored] private Texture? _texture;
    [Stored] private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>The part of the texture shown, as fractions of its size.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    /// <summary>A texture from PNG or JPEG bytes, taking the picture's own size; null when they are no picture.</summary>
    public static Texture? TextureFromBytes(byte[] bytes) => Texture.FromEncoded(bytes);

    public void SetNativeSize()
    {
        if (_texture == null) return;
        Transform.SetSize(new System.Numerics.Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height));
    }

    protected internal override void Draw(UiDrawContext context)
    {
        if (_texture == null) return;
        var source = new Rect(_uvRect.X * _texture.Width, _uvRect.Y * _texture.Height, _uvRect.Width * _texture.Width, _uvRect.Height * _texture.Height);
        context.DrawTexture(_texture, source, context.LocalRect, Color);
    }
}
