using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Grenlow.Desktop;

/// <summary>One club of the demo list, filled again each time it is reused.</summary>
internal sealed class DemoClubRow : TableViewRow
{
    public Panel Background = null!;
    public Engine.UI.Text Rank = null!;
    public Engine.UI.Text Club = null!;
    public Engine.UI.Text Money = null!;
}

/// <summary>A long made-up league table: the rows are only ever the few in view.</summary>
internal sealed class DemoClubs(int count, Func<SceneObject, DemoClubRow> build, Color highlight) : ITableViewDataSource
{
    private const int UserClub = 3;

    public int GetNumberOfRows(TableView table) => count;

    public Vector2 GetSizeForRow(TableView table, int row) => new(936f, 82f);

    public TableViewRow? GetRowForIndex(TableView table, int row)
    {
        var r = table.DequeueReusableRow(nameof(DemoClubRow)) as DemoClubRow ?? build(new SceneObject("Club row"));
        r.Background.Color = row % 1000 == UserClub ? highlight : Color.White;
        r.Rank.text = (row + 1).ToString("00", CultureInfo.InvariantCulture);
        r.Club.text = $"Club number {row + 1}";
        r.Money.text = "$" + ((row + 1) * 48_250L).ToString("N0", CultureInfo.InvariantCulture);
        return r;
    }
}

/// <summary>Sets its emitter off again every couple of seconds.</summary>
internal sealed class DemoBurst : Component
{
    public float Every = 2f;
    private double _next;

    public override void HandleStart() => _next = Time.Scaled + Every;

    public override void HandleFrame()
    {
        if (Time.Scaled < _next) return;
        _next = Time.Scaled + Every;
        GetComponent<ParticleEmitter>()!.Play();
    }
}
