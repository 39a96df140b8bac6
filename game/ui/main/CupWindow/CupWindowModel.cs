using Grenlow.Domain;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.Windows.CupWindow;

/// <summary>A cup's bracket as the user's club sees it.</summary>
public class CupWindowModel : Observable
{
    public Cup Cup = null!;
    public Team UserTeam = null!;

    public static CupWindowModel CreateCupWindowModel(Cup cup, Team userTeam) => new() { Cup = cup, UserTeam = userTeam };
}
