/*
 * Tests sprites, PNG reading, images, masks and text labels, mostly by running headless frames and
 * reading back what the recording renderer was asked to draw. Sprite files are built by Png, Chunk
 * and WriteBig and written to a temporary packaged folder that the constructor swaps in and
 * Dispose removes. Drawing tests build a canvas under a UiHost, set properties, call Frame and
 * then query the renderer's operations by kind. The packaged folder, sprite cache, decoder and log
 * event are static, so a test that changes one has to put it back.
 */
using System.IO.Compression;
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they share
/// static engine state. It also builds a new instance for each test case, so the constructor and
/// Dispose wrap every theory row too.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class GraphicTests : IDisposable
{
    private readonly string _packaged;

    public GraphicTests()
    {
        // Sprites come from a packaged folder of our own; the fonts are linked from the real one.
        _packaged = Path.Combine(Path.GetTempPath(), $"grenlow-ui-{Guid.NewGuid():N}");
        // Read before the override below, because the font link must point at the real folder and
        // not at the temporary one.
        var real = AppPaths.PackagedFolder;
        Directory.CreateDirectory(Path.Combine(_packaged, "sprites", "Icons"));
        Directory.CreateSymbolicLink(Path.Combine(_packaged, "fonts"), Path.Combine(real, "fonts"));
        File.WriteAllBytes(Path.Combine(_packaged, "sprites", "Icons", "Ball.png"), Png(8, 4));
        // Three bytes cannot even hold the eight-byte PNG signature, so this file exists but
        // cannot be decoded.
        File.WriteAllBytes(Path.Combine(_packaged, "sprites", "Broken.png"), [1, 2, 3]);
        AppPaths.OverridePackagedFolder(_packaged);
        // Drops sprites cached by earlier tests, which could otherwise answer for names that
        // should now be looked up in the new folder.
        Sprites.UnloadAll();
    }

    public void Dispose()
    {
        Sprites.UnloadAll();
        // The override is lifted before the folder is deleted, so the engine is not left pointing
        // at a path that is gone.
        AppPaths.OverridePackagedFolder(null);
        // The recursive delete removes the fonts link itself and leaves the real fonts behind it
        // alone.
        Directory.Delete(_packaged, recursive: true);
    }

    [Fact]
    public void Sprites_load_by_path_or_bare_name_once_and_reload_after_unloading()
    {
        var byPath = Sprites.Load("Icons/Ball");
        Assert.NotNull(byPath);
        Assert.Equal((8f, 4f), (byPath.Width, byPath.Height));
        // Same instance, not merely an equal one: the second load has to come from the cache.
        // After the unload below, a different instance shows that the file was read again.
        Assert.Same(byPath, Sprites.Load("Icons/Ball"));
        Assert.NotNull(Sprites.Load("Ball"));

        Sprites.Unload("Icons/Ball");
        Assert.False(Sprites.IsLoaded("Icons/Ball"));
        Assert.NotSame(byPath, Sprites.Load("Icons/Ball"));
    }

    /// <summary>
    /// Four sprites' worth of cases in one pass: one shown by an active image, one held by an
    /// inactive object, and one whose only user is already marked for destruction. UnloadUnused
    /// must return 1, for the last of these.
    /// </summary>
    [Fact]
    public void Unloading_the_unused_frees_only_sprites_no_live_image_shows_and_counts_an_object_dying_this_frame_as_gone()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var kept = new SceneObject("Kept", root).AddComponent<Image>();
        kept.SpriteName = "Icons/Ball";
        var hidden = new SceneObject("Hidden", root);
        hidden.AddComponent<Image>().SpriteName = "Ball";
        // An inactive object can be switched on again, so its sprite still counts as used.
        hidden.SetActive(false);
        var dying = new SceneObject("Dying", root);
        var dyingImage = dying.AddComponent<Image>();
        // Made in memory and registered under a name, so SpriteName can find it although no such
        // file exists.
        Sprites.Register(new Sprite("Made", Texture.FromPixels(2, 2)));
        dyingImage.SpriteName = "Made";

        // No frame runs between this call and the count, so the object is still waiting for its
        // end of frame when UnloadUnused has to treat it as gone.
        EngineObject.Destroy(dying);
        Assert.Equal(1, Sprites.UnloadUnused());

        Assert.True(Sprites.IsLoaded("Icons/Ball"));
        Assert.True(Sprites.IsLoaded("Ball"));
        Assert.False(Sprites.IsLoaded("Made"));
        Assert.Same(kept.Sprite, Sprites.Load("Icons/Ball"));
    }

    /// <summary>
    /// The rows cover a name with no file, a file that is not a PNG, a path that climbs out of the
    /// sprites folder, an empty name and null. Each gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("Broken")]
    [InlineData("../fonts/OFL")]
    [InlineData("")]
    [InlineData(null)]
    public void A_missing_or_unreadable_sprite_is_null(string? name) => Assert.Null(Sprites.Load(name));

    [Theory]
    [InlineData("Nope", LogLevel.Warning, "'Nope'")]
    [InlineData("Broken", LogLevel.Error, "Broken.png")]
    [InlineData("Truncated", LogLevel.Error, "Truncated.png")]
    [InlineData("Flipped", LogLevel.Error, "Flipped.png")]
    public void A_missing_or_damaged_sprite_is_logged_once_naming_it(string name, LogLevel level, string named)
    {
        var whole = Png(16, 16);
        // Cutting 20 bytes removes the 12-byte IEND chunk, the 4 CRC bytes of IDAT and the last 4
        // bytes of its compressed data.
        File.WriteAllBytes(Path.Combine(_packaged, "sprites", "Truncated.png"), whole[..(whole.Length - 20)]);
        var flipped = (byte[])whole.Clone();
        // Offset 41 is the first byte of the compressed data: 8 signature bytes, 25 for the IHDR
        // chunk (4 length, 4 type, 13 data, 4 CRC), then 8 for the length and type of IDAT.
        // Inverting it spoils the zlib header while the chunk layout stays intact.
        flipped[41] ^= 0xFF;
        File.WriteAllBytes(Path.Combine(_packaged, "sprites", "Flipped.png"), flipped);
        var lines = new List<(LogLevel Level, string Text)>();
        // The lock keeps the list whole if a message is raised from another thread.
        void Record(LogLevel l, string t) { lock (lines) lines.Add((l, t)); }
        using var ui = new UiHost();
        EngineLog.MessageLogged += Record;
        try
        {
            // The name is asked for three times, twice here and once through the image, yet only
            // one log line may name it. A failed load therefore has to be remembered as well as a
            // good one.
            Assert.Null(Sprites.Load(name));
            Assert.Null(Sprites.Load(name));
            var image = new SceneObject("I").AddComponent<Image>();
            image.SpriteName = name;
            Assert.True(image.IsPlaceholder);
        }
        finally
        {
            // The event is static, so a handler left on it would keep recording during later
            // tests.
            EngineLog.MessageLogged -= Record;
        }
        // The filter lets unrelated engine messages pass and counts only those that name the
        // sprite or its file.
        var line = Assert.Single(lines, l => l.Text.Contains(named));
        Assert.Equal(level, line.Level);
    }

    /// <summary>
    /// Wraps the static decoder to note which thread each decode runs on, then steps frames until
    /// the preload is done. The wrapper still calls the real decoder, so the resulting sprites can
    /// be checked too.
    /// </summary>
    [Fact]
    public void Preloading_decodes_off_the_main_thread_and_hands_the_pictures_over_on_it()
    {
        File.WriteAllBytes(Path.Combine(_packaged, "sprites", "Icons", "Frame.png"), Png(12, 6));
        var decodedOn = new List<bool>();
        var decoder = Sprites.Decoder;
        Sprites.Decoder = path =>
        {
            // Decodes may overlap on several threads, and List is not built for concurrent adds.
            lock (decodedOn) decodedOn.Add(MainThread.IsMainThread);
            return PngDecoder.DecodeFile(path);
        };
        try
        {
            using var host = new HeadlessHost();
            var completed = false;
            var preload = Sprites.Preload(["Icons/Ball", "Frame", "Nope", "Broken"]);
            // One flag checks two things: it stays false if the event never fires and also if it
            // fires away from the main thread.
            preload.Completed += () => completed = MainThread.IsMainThread;
            // Four names give a count of 3, because "Nope" has no file to decode. "Broken" does
            // have one, so it is counted and decoded, and only then fails.
            Assert.Equal(3, preload.Count);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Frames must keep running because finished pictures are handed over on the main
            // thread. The ten-second limit turns a stuck preload into a failed assertion instead
            // of an endless loop, and the short sleep leaves time for the workers.
            while (!preload.IsDone && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                host.StepFrame();
                Thread.Sleep(1);
            }
            Assert.True(completed);
            Assert.Equal([false, false, false], decodedOn);
            Assert.True(Sprites.IsLoaded("Icons/Ball") && Sprites.IsLoaded("Frame"));
            var frame = Sprites.Load("Frame")!;
            Assert.Equal((12f, 6f), (frame.Width, frame.Height));
            // Four bytes a pixel: 12 * 6 * 4 = 288.
            Assert.Equal(12 * 6 * 4, frame.Texture.Pixels!.Length);
            Assert.Null(Sprites.Load("Broken"));
            // Already loaded: nothing to do again.
            Assert.True(Sprites.Preload(["Frame"]).IsDone);
        }
        finally
        {
            // Restored even when an assertion throws, since later tests decode through the same
            // static property.
            Sprites.Decoder = decoder;
        }
    }

    [Fact]
    public void The_managed_decoder_reads_what_it_checks()
    {
        var picture = PngDecoder.Decode(Png(5, 3));
        Assert.NotNull(picture);
        Assert.Equal((5, 3), (picture.Width, picture.Height));
        Assert.All(picture.Rgba, b => Assert.Equal(200, b));
        // Dropping 14 bytes takes the 12-byte IEND chunk and 2 bytes of the IDAT checksum, so the
        // pixel data is complete and yet the file must be refused.
        Assert.Null(PngDecoder.Decode(Png(5, 3)[..^14]));
    }

    [Fact]
    public void A_whole_png_passes_the_check()
    {
        Assert.True(PngCheck.IsIntact(Png(16, 16)));
        // The last 12 bytes are exactly the IEND chunk, so a file that merely lacks its end marker
        // fails the check.
        Assert.False(PngCheck.IsIntact(Png(16, 16)[..^12]));
    }

    [Fact]
    public void A_missing_sprite_draws_the_placeholder_with_its_name()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var image = UiHost.Box(root, "Icon", 100, 100, 240, 240);
        image.SpriteName = "Icons/Trophy";
        ui.Frame();

        Assert.True(image.IsPlaceholder);
        Assert.Null(image.Sprite);
        // The placeholder is made of one fill, one stroke and one mask for each character of the
        // name, here 12 for "Icons/Trophy".
        var fill = Assert.Single(ui.Renderer.Of("fill"));
        Assert.Equal(Image.PlaceholderFill, fill.Color);
        Assert.Single(ui.Renderer.Of("stroke"));
        var glyphs = ui.Renderer.Of("mask").ToList();
        Assert.Equal("Icons/Trophy".Length, glyphs.Count);
        // No RectMask is involved, so this clip comes from the placeholder itself and keeps a long
        // name inside the image's rect.
        Assert.All(glyphs, g => Assert.Equal(new Rect(100, 100, 240, 240), g.Clip));

        // A found sprite replaces the placeholder; no name at all is a plain rectangle.
        image.SpriteName = "Ball";
        ui.Frame();
        Assert.False(image.IsPlaceholder);
        Assert.Same(image.Sprite!.Texture, Assert.Single(ui.Renderer.Of("texture")).Source);
        image.Sprite = null;
        ui.Frame();
        Assert.Single(ui.Renderer.Of("fill"));
        Assert.Empty(ui.Renderer.Of("mask"));
    }

    /// <summary>
    /// Covers two frames: the first checks fill, native size and grey, the second an empty fill and
    /// a quarter turn.
    /// </summary>
    [Fact]
    public void Images_fill_from_the_left_take_native_size_turn_and_grey()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var bar = UiHost.Box(root, "Bar", 0, 0, 400, 20);
        bar.FillAmount = 0.25f;
        var icon = UiHost.Box(root, "Icon", 500, 0, 10, 10);
        icon.SpriteName = "Ball";
        icon.SetNativeSize();
        icon.GreyScale = true;
        ui.Frame();
        // A quarter of the 400 wide bar is 100, measured from the left edge, with the height
        // unchanged.
        CanvasTests.AssertRect(new Rect(0, 0, 100, 20), Assert.Single(ui.Renderer.Of("fill")).Rect);
        var drawn = Assert.Single(ui.Renderer.Of("texture"));
        CanvasTests.AssertRect(new Rect(500, 0, 8, 4), drawn.Rect);
        Assert.True(drawn.Greyscale);

        bar.FillAmount = 0f;
        icon.Transform.Pivot = new Vector2(0.5f, 0.5f);
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Frame();
        // A fill amount of zero issues no draw call at all, rather than a rect of zero width.
        Assert.Empty(ui.Renderer.Of("fill"));
        drawn = Assert.Single(ui.Renderer.Of("texture"));
        // The scene's y axis grows upwards and the renderer's grows downwards, so a turn of +90
        // reaches the renderer as -90.
        Assert.Equal(-90f, drawn.Rotation, 3);
        // The anchored position stays at (500, 0) but now marks the centre, so the 8 by 4 rect
        // starts at 500 - 4 = 496 and 0 - 2 = -2. The recorded rect is the unturned one, with the
        // angle passed beside it.
        CanvasTests.AssertRect(new Rect(496, -2, 8, 4), drawn.Rect);
    }

    [Fact]
    public void A_raw_image_draws_a_texture_made_from_bytes()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var raw = UiHost.Node(root, "Picture", 0, 0, 1, 1).AddComponent<RawImage>();
        raw.Texture = RawImage.TextureFromBytes(Png(6, 3));
        // Replaces the 1 by 1 node size with the 6 by 3 of the decoded picture.
        raw.SetNativeSize();
        ui.Frame();
        CanvasTests.AssertRect(new Rect(0, 0, 6, 3), Assert.Single(ui.Renderer.Of("texture")).Rect);
        Assert.Null(RawImage.TextureFromBytes([0, 1, 2]));
    }

    /// <summary>
    /// On screen the viewport spans 100 to 300 on both axes, Row 150 to 450 and Nested 150 to 250.
    /// The expected clips and hits below follow from those spans.
    /// </summary>
    [Fact]
    public void A_mask_clips_its_subtree_and_the_hits_in_it()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var viewport = UiHost.Node(root, "Viewport", 100, 100, 200, 200);
        viewport.AddComponent<RectMask>();
        var row = UiHost.Box(viewport, "Row", 50, 50, 300, 300);
        var nested = UiHost.Node(row.SceneObject, "Nested", 0, 0, 100, 100);
        nested.AddComponent<RectMask>();
        UiHost.Box(nested, "Deep", 0, 0, 300, 300);
        UiHost.Box(root, "After", 0, 0, 50, 50);
        ui.Frame();

        // Fills arrive in tree order: Row, Deep, After.
        var fills = ui.Renderer.Of("fill").ToList();
        Assert.Equal(new Rect(100, 100, 200, 200), fills[0].Clip);
        Assert.Equal(new Rect(150, 150, 100, 100), fills[1].Clip);
        // After is a sibling of the viewport, so both clips must have been popped by the time it
        // draws.
        Assert.Null(fills[2].Clip);

        // At 280 both Row and Deep lie under the point. Deep would be on top, but Nested ends at
        // 250 and hides it, so Row is hit. At 320 the point is still inside Row but past the
        // viewport's edge, so nothing is.
        Assert.Same(row, GraphicRaycaster.RaycastTop(Screen.FromTopDown(new Vector2(280, 280))));
        Assert.Null(GraphicRaycaster.RaycastTop(Screen.FromTopDown(new Vector2(320, 320))));
    }

    [Fact]
    public void Text_wraps_in_its_rect_and_measures_the_cursor_line_by_line()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var label = UiHost.Node(root, "Label", 0, 0, 1000, 400).AddComponent<Engine.UI.Text>();
        label.FontSize = 40;
        label.text = "alpha beta gamma delta";
        var oneLine = label.PreferredWidth;
        Assert.Single(label.GetLayout().Lines);

        // At 60 percent of the one-line width the text cannot fit on one line but does fit on two.
        label.Transform.SetSize(new Vector2(oneLine * 0.6f, 400));
        var layout = label.GetLayout();
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(2 * layout.LineHeight, label.PreferredHeight, 3);

        var tops = label.GetCursorTops(label.text, oneLine * 0.6f);
        var secondLine = layout.Lines[1].Start;
        // Tops are indexed by character and grow downwards: the last character of the first line
        // still has top 0, and the first of the second line a positive one.
        Assert.Equal(0f, tops[secondLine - 1]);
        Assert.True(tops[secondLine] > 0f);
        // The static measurement has to agree with the instance one when given the same size,
        // style and width.
        Assert.Equal(tops, Engine.UI.Text.MeasureCursorTops(label.text, null, 40, FontStyle.Normal, oneLine * 0.6f));

        ui.Frame();
        Assert.Equal(layout.Glyphs.Count, ui.Renderer.Of("mask").Count());
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, true, true)]
    [InlineData(TextAlignment.LowerRight, false, false)]
    [InlineData(TextAlignment.MiddleCenter, false, false)]
    public void Text_sits_where_its_alignment_says(TextAlignment alignment, bool nearLeft, bool nearTop)
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var label = UiHost.Node(root, "Label", 0, 0, 1000, 1000).AddComponent<Engine.UI.Text>();
        label.Alignment = alignment;
        label.text = "Goal";
        ui.Frame();
        var glyphs = ui.Renderer.Of("mask").ToList();
        Assert.Equal(4, glyphs.Count);
        // The smallest glyph edge in a 1000 by 1000 box tells the corner: below 100 means the
        // short word starts at the left or the top, while centred or right-aligned text starts
        // well beyond that.
        Assert.Equal(nearLeft, glyphs.Min(g => g.Rect.X) < 100);
        Assert.Equal(nearTop, glyphs.Min(g => g.Rect.Y) < 100);
    }

    [Fact]
    public void Colour_tags_colour_their_glyphs_and_never_show()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var label = UiHost.Node(root, "Label", 0, 0, 1000, 200).AddComponent<Engine.UI.Text>();
        label.Color = Color.Black;
        label.text = "<color=#FF0000FF>red</color> ink";
        var group = label.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        ui.Frame();

        var colours = ui.Renderer.Of("mask").Select(g => g.Color).ToList();
        // "red ink" has seven characters, but the space draws no glyph, so six remain. Extra
        // glyphs would mean that tag text had leaked into the drawing.
        Assert.Equal(6, colours.Count);
        // The tag replaces the label's colour, and the group's alpha then multiplies in: 1 * 0.5 =
        // 0.5 for tagged and untagged glyphs alike.
        Assert.All(colours.Take(3), c => Assert.Equal(new Color(1, 0, 0, 0.5f), c));
        Assert.All(colours.Skip(3), c => Assert.Equal(new Color(0, 0, 0, 0.5f), c));
    }

    [Fact]
    public void A_subclass_that_overrides_the_text_setter_is_what_gets_drawn()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var label = UiHost.Node(root, "Label", 0, 0, 1000, 200).AddComponent<SizedText>();
        label.text = "ab";
        Assert.Equal((50, "ba"), (label.FontSize, label.text));
    }

    [Fact]
    public void Cloned_graphics_keep_their_settings()
    {
        using var ui = new UiHost();
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        var image = UiHost.Box(root, "Icon", 0, 0, 10, 10, new Color(0.5f, 0.5f, 0.5f));
        // No such sprite exists, so the copy has to carry the name itself and not just a resolved
        // sprite.
        image.SpriteName = "Missing";
        image.FillAmount = 0.3f;
        image.RaycastTarget = false;
        var label = UiHost.Node(image.SceneObject, "Label", 0, 0, 10, 10).AddComponent<Engine.UI.Text>();
        label.text = "Hi";
        label.FontSize = 52;
        label.Alignment = TextAlignment.LowerCenter;

        var copy = SceneObject.Instantiate(image.SceneObject, root);
        var copiedImage = copy.GetComponent<Image>()!;
        // The label sits on a child object, so finding it also shows that the clone took the whole
        // subtree.
        var copiedLabel = copy.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal(("Missing", 0.3f, false, new Color(0.5f, 0.5f, 0.5f)), (copiedImage.SpriteName, copiedImage.FillAmount, copiedImage.RaycastTarget, copiedImage.Color));
        Assert.Equal(("Hi", 52, TextAlignment.LowerCenter), (copiedLabel.text, copiedLabel.FontSize, copiedLabel.Alignment));
    }

    /// <summary>
    /// Changes both the font size and the string in its setter, so a test can tell whether the
    /// override ran: "ab" must read back as "ba" at size 50.
    /// </summary>
    private sealed class SizedText : Engine.UI.Text
    {
        public override string text
        {
            get => base.text;
            set
            {
                FontSize = 50;
                base.text = new string(value.Reverse().ToArray());
            }
        }
    }

    /// <summary>
    /// Builds a small PNG in memory with 8 bits a channel and RGBA pixels, where all four channels
    /// of each pixel are 200. The rest of the header stays zero, which means no interlacing.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        WriteBig(header, 0, width);
        WriteBig(header, 4, height);
        header[8] = 8;
        header[9] = 6;
        Chunk(ms, "IHDR", header);
        using var raw = new MemoryStream();
        // The zlib stream must be closed before raw is read, because closing writes the last block
        // and checksum. leaveOpen keeps raw usable after that.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Each row starts with a filter byte, 0 for unfiltered, so Png(5, 3) compresses 3
                // * (1 + 20) = 63 bytes.
                z.WriteByte(0);
                for (var x = 0; x < width * 4; x++) z.WriteByte(200);
            }
        }
        Chunk(ms, "IDAT", raw.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts only the data, so an empty chunk
    /// still takes 12 bytes, and the offsets used by the damage tests rely on this layout.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBig(len, 0, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        // The checksum field is left at zero, so these files suit only readers that do not compare
        // chunk CRCs.
        s.Write(new byte[4]);
    }

    /// <summary>
    /// PNG stores integers with the highest byte first: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static void WriteBig(byte[] b, int i, int v)
    {
        b[i] = (byte)(v >> 24);
        b[i + 1] = (byte)(v >> 16);
        b[i + 2] = (byte)(v >> 8);
        b[i + 3] = (byte)v;
    }
}
