/*
 * Checks the committed sprites against the catalogue, whose entries give each name, its expected
 * size, its group and flags for how it should look. The theories run once per entry, while the
 * facts cover rules that tie several sprites together or need exact places in one picture. Most
 * checks go from a name through FileOf, which resolves it with the engine's own lookup, to
 * PngPixels, which decodes the file found there. The class joins the collection defined at the end
 * by its name, so it does not run in parallel with other collections.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Grenlow.Enums;

namespace Art.Tests;

/// <summary>The committed sprites: every name the game asks for is there, at its size, and drawn as its family should be.</summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class SpriteTests
{
    public static TheoryData<Expected> Everything() => new(Catalogue.All());

    /// <summary>
    /// Only the name of the entry is read, so callers that know just a name may pass zero sizes and
    /// an empty group. A name that does not resolve fails here, with the name in the message.
    /// </summary>
    private static string FileOf(Expected e)
    {
        var sprite = Sprites.Load(e.Name);
        Assert.True(sprite != null, $"sprite '{e.Name}' does not resolve");
        return sprite.Texture.SourcePath!;
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void Each_sprite_resolves_at_its_size_and_decodes(Expected e)
    {
        var sprite = Sprites.Load(e.Name);
        Assert.NotNull(sprite);
        Assert.Equal((e.Width, e.Height), ((int)sprite.Width, (int)sprite.Height));
        // The size is checked twice: above as the engine reports it, here as the file's own
        // pixels, so neither can stand in for the other.
        var png = PngPixels.Read(sprite.Texture.SourcePath!);
        Assert.Equal((e.Width, e.Height), (png.Width, png.Height));
        Assert.True(PngCheck.IsIntact(File.ReadAllBytes(sprite.Texture.SourcePath!)));
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void Each_sprite_is_drawn_not_blank_flat_or_the_placeholder(Expected e)
    {
        var png = PngPixels.Read(FileOf(e));
        var seen = 0;
        var placeholder = 0;
        // Each colour is packed into one int with its alpha, so two pixels that differ only in
        // alpha count as two colours.
        var colours = new HashSet<int>();
        for (var y = 0; y < png.Height; y++)
        for (var x = 0; x < png.Width; x++)
        {
            var (r, g, b, a) = png[x, y];
            if (a > 0) seen++;
            if (r == 0xD3 && g == 0xDD && b == 0xCB && a == 255) placeholder++;
            colours.Add((r << 24) | (g << 16) | (b << 8) | a);
        }
        // A sprite flagged Clear must have no visible pixel at all. It returns here because the
        // blank check below would fail it.
        if (e.Look.HasFlag(Look.Clear))
        {
            Assert.Equal(0, seen);
            return;
        }
        // The limits scale with the area, in whole numbers. At 256 by 256 the picture needs more
        // than 65536 / 500 = 131 pixels that are not fully transparent, and fewer than 16384 in
        // the exact placeholder colour.
        Assert.True(seen > png.Width * png.Height / 500, $"{e.Name} is (nearly) blank");
        Assert.True(colours.Count > 1, $"{e.Name} is one flat colour");
        Assert.True(placeholder < png.Width * png.Height / 4, $"{e.Name} looks like the placeholder");
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void Tinted_layers_are_white_and_round_ones_keep_their_corners_clear(Expected e)
    {
        var png = PngPixels.Read(FileOf(e));
        if (e.Look.HasFlag(Look.Tinted))
        {
            for (var i = 0; i < png.Rgba.Length; i += 4)
            {
                // Pixels with alpha below 16 pass whatever their colour. From 16 up, all three
                // channels must reach 245, which leaves a little room below pure white.
                if (png.Rgba[i + 3] < 16) continue;
                Assert.True(png.Rgba[i] >= 245 && png.Rgba[i + 1] >= 245 && png.Rgba[i + 2] >= 245, $"{e.Name} is not white at pixel {i / 4}");
            }
        }
        if (e.Look.HasFlag(Look.TopClear))
        {
            Assert.True(png[2, 2].A == 0 && png[png.Width - 3, 2].A == 0, $"{e.Name} has a top corner drawn");
        }
        if (e.Look.HasFlag(Look.Standing))
        {
            // Three clear corners out of four are enough, so a figure may reach into one of them.
            // The samples sit two pixels in from the edges.
            var clear = 0;
            foreach (var (x, y) in new[] { (2, 2), (png.Width - 3, 2), (2, png.Height - 3), (png.Width - 3, png.Height - 3) })
                if (png[x, y].A == 0) clear++;
            Assert.True(clear >= 3, $"{e.Name} has {4 - clear} corners drawn");
            // The flat ground shadow: faint pure black somewhere in the bottom quarter.
            var shadow = false;
            // Both loop conditions test the flag, so the scan ends at the first match and a later
            // pixel cannot overwrite it. At a height of 256 it covers rows 192 to 255.
            for (var y = png.Height * 3 / 4; y < png.Height && !shadow; y++)
            for (var x = 0; x < png.Width && !shadow; x++)
            {
                var (r, g, b, a) = png[x, y];
                shadow = a is > 20 and < 60 && r < 8 && g < 8 && b < 8;
            }
            Assert.True(shadow, $"{e.Name} stands on no shadow");
        }
        if (e.Look.HasFlag(Look.Disc))
        {
            // The samples move in with the size, since a disc leaves more room in its corners the
            // larger it is. A width of 256 gives 16, so the columns tested are 16 and 239.
            var m = png.Width / 16;
            foreach (var (x, y) in new[] { (m, m), (png.Width - 1 - m, m), (m, png.Height - 1 - m), (png.Width - 1 - m, png.Height - 1 - m) })
                Assert.True(png[x, y].A == 0, $"{e.Name} has a corner drawn at {x}, {y}");
        }
    }

    [Fact]
    public void The_pictures_of_a_family_all_differ()
    {
        // Clear sprites are left out because blank pictures of one size would count as twins.
        // Pictures are compared only within their group.
        var groups = Catalogue.All().Where(e => !e.Look.HasFlag(Look.Clear)).GroupBy(e => e.Group);
        foreach (var group in groups)
        {
            var seen = new Dictionary<string, string>();
            foreach (var e in group)
            {
                // The hash is turned into a string because byte arrays compare by reference as
                // dictionary keys. Decoded pixels are hashed, so files that differ only in
                // compression still count as the same picture.
                var key = Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(PngPixels.Read(FileOf(e)).Rgba));
                Assert.False(seen.TryGetValue(key, out var twin), $"{e.Name} is drawn the same as {twin}");
                seen[key] = e.Name;
            }
        }
    }

    [Fact]
    public void Every_trophy_place_shows_a_picture_and_lower_places_the_shield()
    {
        var top = Grenlow.AppConfig.Leagues.TeamsForDivisionChange;
        // The loop goes one place past the last one in the league settings, so the first place
        // that gets the shield is loaded too.
        for (var place = 1; place <= top + 1; place++)
        {
            foreach (var league in new[] { true, false })
                Assert.NotNull(Sprites.Load(Catalogue.TrophyName(place, league)));
        }
        Assert.Equal("LeagueUnchangedIcon", Catalogue.TrophyName(top + 1, true));
        Assert.Equal("ChampionshipResult2", Catalogue.TrophyName(2, false));
    }

    [Fact]
    public void Every_facility_level_and_its_counter_has_a_picture_and_levels_past_the_top_show_the_top_one()
    {
        foreach (var (type, level, name) in Catalogue.FacilityNames())
        {
            Assert.True(Sprites.Load(name) != null, $"{type} level {level}: '{name}' is missing");
            if (level > 0 && type.HasImageCounter()) Assert.NotNull(Sprites.Load(Catalogue.LevelIndicatorName(level)));
        }
        foreach (var type in Enum.GetValues<Grenlow.Enums.FacilityType>())
        {
            // This relies on the names coming in level order, at least two for each type, with the
            // last entry one level past the top. That entry must then repeat the name before it.
            var levels = Catalogue.FacilityNames().Where(f => f.Type == type).ToList();
            Assert.Equal(levels[^2].Name, levels[^1].Name);
        }
    }

    [Fact]
    public void The_level_counter_gains_gold_pip_by_pip()
    {
        // Counts only fully opaque pixels of one exact gold, so blended edge pixels are left out.
        int Gold(int k)
        {
            var png = PngPixels.Read(FileOf(new Expected($"FacilityLevelIndicator{k}", 0, 0, "")));
            var n = 0;
            for (var i = 0; i < png.Rgba.Length; i += 4)
                if (png.Rgba[i] == 0xF2 && png.Rgba[i + 1] == 0xAE && png.Rgba[i + 2] == 0x22 && png.Rgba[i + 3] == 255) n++;
            return n;
        }
        var (one, two, three) = (Gold(1), Gold(2), Gold(3));
        // Equal pips would give about 1 : 2 : 3, and the limits sit lower to allow for overlap.
        // With 100 gold pixels at level one, level two needs more than 150; with 200 there, level
        // three needs more than 250.
        Assert.True(one > 0 && two > one * 3 / 2 && three > two * 5 / 4, $"gold pixels {one}, {two}, {three}");
    }

    [Fact]
    public void Outlines_are_six_at_256_and_three_at_128()
    {
        // Across the middle row of a medal and of a badge, the first dark run is the outline.
        Assert.InRange(OutlineRun("ChampionshipResult2", 160), 5, 7);
        Assert.InRange(OutlineRun("EventIconGoal", 64), 2, 4);
    }

    /// <summary>
    /// Walks in from the left past pixels under alpha 128, then counts outline pixels until the
    /// first other one. A row with nothing drawn, or one that starts with another colour, gives 0.
    /// </summary>
    private static int OutlineRun(string name, int row)
    {
        var png = PngPixels.Read(FileOf(new Expected(name, 0, 0, "")));
        var x = 0;
        while (x < png.Width && png[x, row].A < 128) x++;
        var run = 0;
        while (x < png.Width && IsOutline(png[x, row])) { run++; x++; }
        return run;
    }

    /// <summary>
    /// Each channel may be up to 39 away from the outline colour, so blended pixels at the edge of
    /// the line still count. Red, for example, may be anything up to 66.
    /// </summary>
    private static bool IsOutline((byte R, byte G, byte B, byte A) p) =>
        p.A > 100 && Math.Abs(p.R - 0x1B) < 40 && Math.Abs(p.G - 0x25) < 40 && Math.Abs(p.B - 0x30) < 40;

    [Fact]
    public void Even_the_longest_wordmark_stays_inside_its_plate()
    {
        // Longest means the most characters in the name, not the widest drawing.
        var longest = Enum.GetValues<Grenlow.Enums.SponsorCompany>().MaxBy(c => Grenlow.AppConfig.Texts.CompanyNames[c].Length);
        var png = PngPixels.Read(FileOf(new Expected($"JerseySponsor{longest}", 0, 0, "")));
        // Between the end of the wordmark's room and the white rim the plate shows only its own colour.
        var ground = png[244, 30];
        // The reference pixel lies inside this area of 7 by 24 pixels, so the check is that the
        // area is one exact colour, alpha included, whichever colour that is.
        for (var y = 30; y < 54; y++)
        for (var x = 240; x < 247; x++)
            Assert.Equal(ground, png[x, y]);
    }

    [Fact]
    public void Shades_stay_inside_their_shapes()
    {
        // The jersey shade is clipped to the body: outside the outline's reach, nothing is drawn.
        var png = PngPixels.Read(FileOf(new Expected("JerseyShade", 0, 0, "")));
        var back = PngPixels.Read(FileOf(new Expected("JerseyBack", 0, 0, "")));
        // Every second pixel each way is tested, a quarter of the picture, which keeps the
        // neighbour search below affordable.
        for (var y = 0; y < 256; y += 2)
        for (var x = 0; x < 256; x += 2)
        {
            if (png[x, y].A == 0) continue;
            var near = false;
            // A shaded pixel passes if the jersey has any visible pixel within four pixels each
            // way, a square of 9 by 9. Coordinates are clamped at the border, so x = 2 with dx =
            // -4 reads column 0.
            for (var dy = -4; dy <= 4 && !near; dy++)
            for (var dx = -4; dx <= 4 && !near; dx++)
            {
                var (nx, ny) = (Math.Clamp(x + dx, 0, 255), Math.Clamp(y + dy, 0, 255));
                near = back[nx, ny].A > 0;
            }
            Assert.True(near, $"JerseyShade draws outside the jersey at {x}, {y}");
        }
    }
}

/// <summary>
/// Holds no code of its own: xUnit reads the attribute and ties it to test classes by the
/// collection name. Without it the collection could run in parallel with others.
/// </summary>
[CollectionDefinition(HeadlessHost.TestCollection, DisableParallelization = true)]
public sealed class EngineCollection;
