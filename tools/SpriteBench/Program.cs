using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Grenlow;
using Grenlow.Enums;

namespace SpriteBench;

/// <summary>
/// Prints how long a window's sprites take to become drawable when it opens: reading and checking the files,
/// then decoding and uploading them on the first frame that draws them, in a real window. Each screen is
/// measured cold (every sprite unloaded first), best and median of several openings.
/// </summary>
public static class Program
{
    private const int Rounds = 9;

    public static int Main()
    {
        var problem = RaylibWindow.TryOpen();
        if (problem != null)
        {
            Console.Error.WriteLine($"spritebench: cannot open a window: {problem}");
            return 3;
        }
        try
        {
            using var host = new RaylibHost();
            foreach (var (title, names) in Screens())
            {
                var missing = names.Count(n => Sprites.Load(n) == null);
                var times = new List<double>();
                for (var round = 0; round < Rounds + 1; round++)
                {
                    var ms = OpenOnce(host, names);
                    if (round > 0) times.Add(ms);
                }
                times.Sort();
                Console.WriteLine($"{title}: {names.Count} sprites{(missing > 0 ? $" ({missing} missing)" : "")}, " +
                                  $"best {times[0]:0.0} ms, median {times[times.Count / 2]:0.0} ms to read, decode and upload");
            }
            Preloading(host);
            return 0;
        }
        finally
        {
            RaylibWindow.Close();
        }
    }

    // An animation window opening: its frames preload off the main thread while frames keep being drawn, then it
    // plays them at 12 a second; the longest frame is what a player would feel.
    private static void Preloading(RaylibHost host)
    {
        var clips = Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow.MiniGamesAnimationManifest.Load();
        var worst = 0.0;
        foreach (var clip in clips.Values.Take(4))
        {
            Sprites.UnloadAll();
            var root = Canvas.CreateRoot("Bench").SceneObject;
            var node = new SceneObject("Frame", root);
            node.Transform.SizeDelta = new Vector2(720, 720);
            var image = node.AddComponent<Image>();
            var preload = Sprites.Preload(clip.Frames.Prepend(clip.Backdrop!));
            var shown = 0;
            var last = Stopwatch.GetTimestamp();
            var frames = 0;
            host.Run(_ =>
            {
                var now = Stopwatch.GetTimestamp();
                var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds - host.Renderer.LastPresentSeconds * 1000.0;
                last = now;
                if (frames++ > 0) worst = Math.Max(worst, ms);
                if (preload.IsDone && shown < clip.Frames.Count && frames % 5 == 0) image.SpriteName = clip.Frames[shown++];
                return shown < clip.Frames.Count && frames < 2000;
            });
            SceneObject.Destroy(root);
            host.Run(_ => false);
        }
        Console.WriteLine($"animation preload and play: longest frame {worst:0.0} ms (16.7 ms is one frame at 60 a second)");
    }

    private static IEnumerable<(string Title, List<string> Names)> Screens()
    {
        // The chemistry tab: eleven players' avatar layers, flags and personalities, and the club's jersey.
        var chemistry = new List<string>();
        var countries = Enum.GetValues<CountryType>().Where(c => c != CountryType.None).ToArray();
        var personalities = Enum.GetValues<PersonalityType>().Where(p => p != PersonalityType.None).ToArray();
        for (var i = 0; i < 11; i++)
        {
            chemistry.Add($"PlayerAvatarFace{i * 5 % AppConfig.Players.PlayerFacesPresetsQuantity}");
            chemistry.Add($"PlayerAvatarFacialHair{i * 7 % AppConfig.Players.PlayerFacialHairPresetsQuantity}");
            chemistry.Add($"PlayerAvatarHair{i * 11 % AppConfig.Players.PlayerHairPresetsQuantity}");
            chemistry.Add($"Country{countries[i % countries.Length]}");
            chemistry.Add($"Personality{personalities[i % personalities.Length]}");
        }
        chemistry.AddRange(["JerseyBack", "JerseyStripes", "JerseyShade", $"JerseySponsor{SponsorCompany.GreenWorld}"]);
        yield return ("chemistry tab", chemistry.Distinct().ToList());

        // The stadium facilities window: the nine stadium facilities' pictures, level counters and goods, and glyphs.
        var stadium = new List<string>();
        var level = 1;
        foreach (var type in Enum.GetValues<FacilityType>().Where(t => t.IsStadiumFacility()))
        {
            var facility = new Grenlow.Domain.StadiumFacility(type, level);
            stadium.Add(facility.GetFacilityImageName(level));
            if (type.HasImageCounter()) stadium.Add($"FacilityLevelIndicator{(level - 1) % 3 + 1}");
            stadium.Add($"Goods{type}");
            level += 7;
        }
        stadium.AddRange(["Icons/Fans", "Icons/Close", "Icons/Chevron", "Icons/Coins"]);
        yield return ("stadium facilities window", stadium.Distinct().ToList());

        // The luxury window's first screen: four rows of three items.
        var luxury = Enum.GetValues<LuxuryItemType>().Take(12).Select(t => new Grenlow.Domain.LuxuryItem(t).GetLuxuryItemImageName()).ToList();
        yield return ("luxury window, first screen", luxury);

        // The story window: one 1080 slide.
        yield return ("story slide", ["slide12"]);
    }

    // One opening: build the images (reading the files), then draw one frame (decoding and uploading them).
    private static double OpenOnce(RaylibHost host, List<string> names)
    {
        Sprites.UnloadAll();
        var start = Stopwatch.GetTimestamp();
        var root = Canvas.CreateRoot("Bench").SceneObject;
        for (var i = 0; i < names.Count; i++)
        {
            var node = new SceneObject(names[i], root);
            var t = node.Transform;
            t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
            t.SizeDelta = new Vector2(96, 96);
            t.AnchoredPosition = new Vector2(24 + i % 10 * 104, -(24 + i / 10 * 104));
            node.AddComponent<Image>().SpriteName = names[i];
        }
        double elapsed = 0;
        host.Run(_ =>
        {
            elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds - host.Renderer.LastPresentSeconds * 1000.0;
            return false;
        });
        SceneObject.Destroy(root);
        host.Run(_ => false);
        return elapsed;
    }
}
