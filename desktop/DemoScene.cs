/*
 * Builds the demo scene: a page of engine widgets, the page of game views, and the pager that
 * switches between them. Register stores the builder under Name, and Build runs when the scene is
 * made, so StartPage has to be set before that. The small helpers at the end of DemoScene place
 * everything in canvas units from the parent's top-left corner. After that the scene runs by
 * itself through components, which scroll the list, fire the confetti and draw the frame rate.
 * Node names matter, because DemoWidgets later finds its targets by path.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using RTLService;

namespace Grenlow.Desktop;

/// <summary>What the window shows until the game's own scenes are wired in: the engine's UI at work.</summary>
internal static class DemoScene
{
    public const string Name = "EngineDemo";

    /// <summary>
    /// The palette is parsed once, when the class is initialised. Hex turns a malformed value into
    /// black instead of throwing, so a mistyped colour shows on screen only.
    /// </summary>
    private static readonly Color Deep900 = Hex("0C2416");
    private static readonly Color Deep700 = Hex("1C4A30");
    private static readonly Color Grass600 = Hex("2F9448");
    private static readonly Color Paper = Hex("FFFFFF");
    private static readonly Color PaperLip = Hex("C9D5C1");
    private static readonly Color Mist2 = Hex("E1E9DB");
    private static readonly Color Line = Hex("E3EADF");
    private static readonly Color Ink900 = Hex("17212B");
    private static readonly Color Ink600 = Hex("555B6C");
    private static readonly Color GreenTop = Hex("7CBA3A");
    private static readonly Color GreenLip = Hex("3E6B19");
    private static readonly Color Gold = Hex("F2AE22");
    private static readonly Color BlueDisc = Hex("2F7BE0");
    private static readonly Color UserRow = Hex("EEF6DA");

    /// <summary>Every language the game speaks, in its own words; right-to-left ones shaped as the game shapes them.</summary>
    public static readonly (string Language, string Sample)[] Languages =
    [
        ("English", "Welcome to your club!"),
        (RTL.Convert("العربية", RTL.NumberFormat.Arabic, false), RTL.Convert("مرحبا بك في ناديك!", RTL.NumberFormat.Arabic, false)),
        ("Deutsch", "Willkommen im Verein! Größe, Übung"),
        ("Español", "¡Bienvenido a tu club! Año, señal"),
        ("Português", "Bem-vindo ao seu clube! Ação"),
        ("ไทย", "ยินดีต้อนรับสู่สโมสรของคุณ"),
        ("Türkçe", "Kulübüne hoş geldin! Şampiyon"),
        ("Français", "Bienvenue dans votre club ! Été"),
        (RTL.Convert("עברית", RTL.NumberFormat.Context, false), RTL.Convert("ברוכים הבאים למועדון שלך!", RTL.NumberFormat.Context, false)),
        ("Dansk", "Velkommen til din klub! Blåbær"),
        ("Svenska", "Välkommen till din klubb! Åsa"),
        ("Norsk", "Velkommen til klubben din! Søt"),
        ("Русский", "Добро пожаловать в ваш клуб!"),
        ("Nederlands", "Welkom bij je club! Één ijsje"),
        ("English (US)", "Welcome to your club! Color"),
    ];

    /// <summary>The page shown first, from 1.</summary>
    public static int StartPage { get; set; } = 1;

    /// <summary>
    /// The scene argument is ignored: Build creates its own root canvases.
    /// </summary>
    public static void Register() => Scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var engine = BuildEnginePage();
        // This has to run before the lookup on the next line, because it is what creates
        // TopPanelCanvas.
        var views = DemoViewsPage.Build(1);
        // The views page's top panel is a separate root canvas, so the pager needs it too, or it
        // would stay visible over the engine page. If it is not found, null is passed and the
        // pager leaves it out.
        DemoPager.Create(engine, views, Scenes.FindObject("TopPanelCanvas")?.GetComponent<Canvas>(), StartPage);
    }

    private static Canvas BuildEnginePage()
    {
        // DemoWidgets looks this canvas up by its name and then follows paths such as
        // Pictures/Button/Face. Renaming a node on such a path leaves that widget without its
        // behaviour, and no error is raised.
        var canvas = Canvas.CreateRoot("Canvas");
        var root = canvas.SceneObject;

        // The 176 units are the title's 112 plus the ticker's 64.
        var top = Box(root, "TopPanel", 0, 0, 1080, 176, Deep900);
        Box(top, "Ticker", 0, 112, 1080, 64, Deep700);
        var title = Label(top, "Title", 0, 0, 1080, 112, "Grenlow", 64, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        // White at the top of the letters running down to gold at their foot.
        var shine = title.SceneObject.AddComponent<Grenlow.UI.Components.TextGradient>();
        shine.StartColor = Color.White;
        shine.EndColor = Gold;
        // The text is a sibling of the Ticker box, not its child, and DemoWidgets searches for it
        // that way.
        Label(top, "Ticker text", 48, 112, 984, 64, "Engine demo: panels, images, text and clipping", 28, FontStyle.Bold, Hex("D6EA99"), TextAlignment.MiddleCenter);

        var pictures = Card(root, "Pictures", 48, 208, 984, 352);
        Label(pictures, "Caption", 32, 24, 920, 40, "IMAGES", 28, FontStyle.Bold, Ink600, TextAlignment.UpperLeft);
        var missing = Node(pictures, "Missing", 32, 80, 200, 200).AddComponent<Image>();
        missing.SpriteName = "Icons/Trophy";
        var button = Node(pictures, "Button", 264, 80, 320, 128);
        // Lip and face are equally tall, with the lip 10 units lower, so a 10-unit edge shows
        // under the face. DemoWidgets uses the same 10 as the press offset.
        Panel(Node(button, "Lip", 0, 10, 320, 118), GreenLip, 28);
        Panel(Node(button, "Face", 0, 0, 320, 118), GreenTop, 28);
        Label(button, "Label", 0, 0, 320, 118, "Continue", 44, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        var turned = Node(pictures, "Turned", 648, 96, 96, 96);
        // Node puts the pivot at the top-left corner, so the square turns about that corner and
        // not its middle.
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 20f);
        turned.AddComponent<Image>().Color = Gold;
        // A radius of half the side, 64 of 128, makes the panel a circle. The track below gets
        // round ends the same way, with 14 of 28.
        Panel(Node(pictures, "Disc", 808, 80, 128, 128), BlueDisc, 64);
        var track = Panel(Node(pictures, "Track", 264, 248, 672, 28), Mist2, 14);
        var fill = Node(track.SceneObject, "Fill", 0, 0, 672, 28).AddComponent<Image>();
        fill.Color = Hex("5A8F27");
        // Keep this in step with the "62%" label below: the label is plain text here, and
        // DemoWidgets takes the slider's first value from the fill.
        fill.FillAmount = 0.62f;
        Label(pictures, "Value", 264, 284, 672, 40, "62%", 28, FontStyle.Bold, Ink600, TextAlignment.UpperRight);

        var languages = Card(root, "Languages", 48, 592, 984, 912);
        Label(languages, "Caption", 32, 24, 920, 40, "LANGUAGES", 28, FontStyle.Bold, Ink600, TextAlignment.UpperLeft);
        for (var i = 0; i < Languages.Length; i++)
        {
            var (language, sample) = Languages[i];
            // Rows are 54 units apart. The fifteenth starts at 72 + 14 * 54 = 828 and ends at 882,
            // inside the 912-unit card; a sixteenth would end at 936, so the card would have to
            // grow.
            var y = 72 + i * 54;
            Label(languages, language, 32, y, 240, 54, language, 26, FontStyle.Bold, Ink600, TextAlignment.MiddleLeft);
            Label(languages, language + " sample", 272, y, 680, 54, sample, 34, FontStyle.Normal, Ink900, TextAlignment.MiddleLeft);
        }

        var list = Card(root, "List", 48, 1536, 984, 312);
        Label(list, "Caption", 32, 24, 920, 40, "10,000 CLUBS", 28, FontStyle.Bold, Ink600, TextAlignment.UpperLeft);
        // A rule under the caption, so a row scrolling out of view is cut at a visible edge.
        Box(list, "Rule", 24, 76, 936, 4, Mist2);
        // The viewport is as wide as a row, 936, and 208 tall, so about two and a half of the
        // 82-unit rows are in view.
        var viewport = Box(list, "Viewport", 24, 80, 936, 208, Color.Clear);
        var table = viewport.AddComponent<TableView>();
        // The source must be set before ReloadData, which asks it for the rows. ClubRow is passed
        // as the builder the source calls when the table has no row to reuse.
        table.DataSource = new DemoClubs(10_000, ClubRow, UserRow);
        table.ReloadData(resetPosition: true);
        // It must sit on the same node as the table, because it finds the table with GetComponent
        // and measures this node's height.
        viewport.AddComponent<DemoScroller>();

        // The button breathes, the gold square turns, and a burst of confetti goes up from the button now and then.
        button.Transform.TweenScale(1.04f, 0.8f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.PingPong);
        // The turn is relative, so it runs from the 20 degrees set above to 380. That is the same
        // angle, so a new round starts without a jump.
        turned.Transform.TweenLocalRotation(new Vector3(0, 0, 360f), 4f).SetRelative().SetLoops(-1);
        // A node of no size at 160, 59, the middle of the 320 by 118 button face, so the confetti
        // starts there.
        var sparks = Node(button, "Sparks", 160, 59, 0, 0).AddComponent<ParticleEmitter>();
        sparks.Burst = 48;
        sparks.Lifetime = 1.4f;
        sparks.MinSpeed = 120f;
        sparks.MaxSpeed = 340f;
        sparks.StartSize = 28f;
        sparks.EndSize = 10f;
        sparks.StartColor = Gold;
        sparks.EndColor = Hex("E2553A") with { A = 0.25f };
        // DemoBurst calls Play on the emitter of its own object, so both must be on this node.
        sparks.SceneObject.AddComponent<DemoBurst>();

        // It goes on the canvas's own object because it checks that canvas and stops drawing when
        // the pager disables it.
        root.AddComponent<DemoOverlay>();
        return canvas;
    }

    /// <summary>
    /// Makes an empty row for DemoClubs, which fills in the three texts and the background colour
    /// each time the row is used. All four fields must therefore be set here. The 80 units of
    /// content and the 2-unit separator add up to the 82 that DemoClubs reports as the row height.
    /// </summary>
    private static DemoClubRow ClubRow(SceneObject node)
    {
        var row = node.AddComponent<DemoClubRow>();
        row.Background = Panel(node, Paper, 0);
        Box(node, "Separator", 0, 80, 936, 2, Line);
        row.Rank = Label(node, "Rank", 16, 0, 96, 80, "", 34, FontStyle.Bold, Ink600, TextAlignment.MiddleLeft);
        row.Club = Label(node, "Club", 112, 0, 560, 80, "", 34, FontStyle.Bold, Ink900, TextAlignment.MiddleLeft);
        row.Money = Label(node, "Money", 672, 0, 248, 80, "", 34, FontStyle.Bold, Hex("60912B"), TextAlignment.MiddleRight);
        return row;
    }

    /// <summary>A child placed from its parent's top-left corner, in canvas units with y growing down.</summary>
    private static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height)
    {
        // Both anchors and the pivot are at the parent's top-left. The engine's y grows upwards,
        // so y is negated: a y of 208 becomes -208, which is 208 units below the top edge.
        var node = new SceneObject(name, parent);
        var t = node.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return node;
    }

    private static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, Color color)
    {
        var node = Node(parent, name, x, y, width, height);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    /// <summary>
    /// Adds a rounded panel to a node that already exists, unlike Box and Card, which make their
    /// own.
    /// </summary>
    private static Panel Panel(SceneObject node, Color color, float radius)
    {
        var panel = node.AddComponent<Panel>();
        panel.Color = color;
        panel.CornerRadius = radius;
        return panel;
    }

    private static SceneObject Card(SceneObject parent, string name, float x, float y, float width, float height)
    {
        // The lip is a sibling made before the card and set 8 units lower, so a card takes up
        // height + 8 in its parent. Pictures, at 208 and 352 tall, ends at 560 and its lip at 568.
        // The card is what is returned, so children are placed relative to its face.
        Panel(Node(parent, name + " lip", x, y + 8, width, height), PaperLip, 28);
        var card = Node(parent, name, x, y, width, height);
        Panel(card, Paper, 28);
        return card;
    }

    private static Engine.UI.Text Label(SceneObject parent, string name, float x, float y, float width, float height, string text, int size, FontStyle style, Color color, TextAlignment alignment)
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<Engine.UI.Text>();
        label.FontSize = size;
        label.FontStyle = style;
        label.Color = color;
        label.Alignment = alignment;
        // Labels lie over buttons and other controls, so they are kept out of hit testing and a
        // tap reaches what is beneath.
        label.RaycastTarget = false;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Falls back to black when the text cannot be parsed.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Black;
}

/// <summary>Two pages, the engine's and the game views', switched by the dots at the bottom of each.</summary>
internal sealed class DemoPager : Component
{
    /// <summary>
    /// Must equal the number of Add calls in Create, since it sets how many dots each strip has and
    /// where the cycle wraps.
    /// </summary>
    public const int PageCount = 2;

    /// <summary>
    /// In page order. Each page carries its own strip of dots, on its first canvas.
    /// </summary>
    private readonly List<(Canvas[] Canvases, Image[] Dots)> _pages = new();

    public int Current { get; private set; }

    /// <summary>
    /// startPage counts from 1 and is clamped before it becomes an index: 2 gives 1, 0 gives 0 and
    /// 7 gives 1.
    /// </summary>
    public static DemoPager Create(Canvas engine, Canvas views, Canvas? topPanel, int startPage)
    {
        var pager = new SceneObject("DemoPager").AddComponent<DemoPager>();
        pager.Add(Ink600, engine);
        pager.Add(Color.White, views, topPanel);
        pager.Show(Math.Clamp(startPage, 1, PageCount) - 1);
        return pager;
    }

    /// <summary>
    /// Takes an index from 0 to PageCount - 1; any other number would disable the canvases of both
    /// pages.
    /// </summary>
    public void Show(int page)
    {
        Current = page;
        for (var i = 0; i < _pages.Count; i++)
        {
            // Pages are only enabled and disabled, so a hidden page keeps its objects and their
            // state.
            foreach (var canvas in _pages[i].Canvases) canvas.EnabledSelf = i == page;
            var x = 0f;
            for (var d = 0; d < _pages[i].Dots.Length; d++)
            {
                // A strip marks the index of its own page, d == i, not the page being shown, since
                // it is visible only with that page. On the first page the pill covers 24 to 76
                // and the dot 92 to 110.
                var dot = _pages[i].Dots[d];
                dot.SpriteName = d == i ? "TabPill" : "TabDot";
                dot.Transform.SizeDelta = new Vector2(d == i ? 52 : 18, 18);
                dot.Transform.AnchoredPosition = new Vector2(24 + x, 0);
                x += dot.Transform.SizeDelta.X + 16;
            }
        }
    }

    private static readonly Color Ink600 = new(0x55 / 255f, 0x5B / 255f, 0x6C / 255f);

    /// <summary>
    /// The first canvas holds the strip and must not be null. The others may be.
    /// </summary>
    private void Add(Color dotColor, params Canvas?[] canvases)
    {
        var page = canvases[0]!.SceneObject;
        var strip = new SceneObject("Pager", page);
        var t = strip.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0);
        // One 52-unit pill, 34 for each further dot (18 wide plus a gap of 16) and a margin of 24
        // at both ends: 134 for two pages.
        t.SizeDelta = new Vector2(52 + (PageCount - 1) * 34 + 48, 66);
        t.AnchoredPosition = new Vector2(0, 12);
        strip.AddComponent<Image>().Color = Color.Clear;
        var dots = new Image[PageCount];
        for (var d = 0; d < PageCount; d++)
        {
            var dot = new SceneObject("Dot" + d, strip);
            dot.Transform.AnchorMin = dot.Transform.AnchorMax = dot.Transform.Pivot = new Vector2(0, 0.5f);
            dots[d] = dot.AddComponent<Image>();
            // The dots take no taps themselves, so the whole strip acts as one button.
            dots[d].RaycastTarget = false;
            dots[d].Color = dotColor;
        }
        var button = strip.AddComponent<Button>();
        // Goes to the next page and from the last back to the first: (1 + 1) % 2 is 0.
        button.Clicked += () => Show((Current + 1) % PageCount);
        // OfType drops the null entries, so Show never meets one.
        _pages.Add((canvases.OfType<Canvas>().ToArray(), dots));
    }
}

/// <summary>Scrolls the list on by itself, round again at the end, until someone drags it.</summary>
internal sealed class DemoScroller : Component
{
    /// <summary>
    /// In canvas units a second, about one and a half rows.
    /// </summary>
    public float Speed = 120f;

    public override void HandleFrame()
    {
        var table = GetComponent<TableView>()!;
        // A drag only pauses the scrolling: it goes on from the current offset once the drag is
        // over and its velocity has come down to zero.
        if (table.ScrollArea.IsDragging || table.ScrollArea.Velocity != Vector2.Zero) return;
        // The largest offset that still fills the viewport: 10,000 rows of 82 less 208 gives
        // 819,792.
        var end = table.RowCount * table.RowHeight - Transform.Height;
        var y = table.ScrollOffset + Speed * (float)Time.Delta;
        table.ScrollOffset = y > end ? 0f : y;
    }
}

/// <summary>The frame rate in a corner, through the immediate-mode GUI.</summary>
internal sealed class DemoOverlay : Component
{
    private readonly GuiStyle _style = new() { TextColor = Color.White, Alignment = TextAlignment.MiddleRight, FontSize = 24, FontStyle = FontStyle.Bold };
    /// <summary>
    /// Seconds per frame, starting at sixty frames a second so that the first readings are not
    /// wild.
    /// </summary>
    private double _smoothed = 1 / 60.0;

    public override void HandleGui()
    {
        // On an object without a canvas the pattern does not match, and the label is drawn.
        if (GetComponent<Canvas>() is { EnabledSelf: false }) return;
        // Moves a tenth of the way to the latest frame time. From 1/60 s, one frame of 1/30 s
        // gives 0.0183 s, shown as 55 fps and not 30. A zero delta is skipped, so it cannot pull
        // the average towards zero.
        if (Time.UnscaledDelta > 0) _smoothed += (Time.UnscaledDelta - _smoothed) * 0.1;
        Gui.Label(new Rect(Gui.ScreenWidth - 248, 8, 232, 32), $"{1 / _smoothed:0} fps", _style);
    }
}
