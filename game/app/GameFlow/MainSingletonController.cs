using Orvalis.Core;

namespace Grenlow.UI.Game.Components;

/// <summary>
/// The one way into the running game: the clock, the match flow and the club windows change the game
/// through it. Its controllers are made on first use from the current model and forgotten with it.
/// </summary>
public partial class MainSingletonController : SingletonComponent<MainSingletonController>
{
    private TeamController? _teamController;
    private FansController? _fansController;
    private UserSponsorsController? _userSponsorsController;
    private ChampionshipsController? _championshipsController;
    private UpdatedAppModel? _model;
    // The provisional result of the last match finished its championship: the final step undoes that change first.
    private bool _updateModel;

    /// <summary>None until the game scene is ready, and again while a game reset builds a new model.</summary>
    public UpdatedAppModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            _teamController = null;
            _fansController = null;
            _userSponsorsController = null;
            _championshipsController = null;
        }
    }

    public TeamController TeamController => _teamController ??= new TeamController(RequireModel().Team);

    public FansController FansController => _fansController ??= new FansController(RequireModel().Fans);

    public UserSponsorsController UserSponsorsController =>
        _userSponsorsController ??= new UserSponsorsController(RequireModel().Sponsors);

    public ChampionshipsController ChampionshipsController =>
        _championshipsController ??= new ChampionshipsController(
            RequireModel().Championships.Championship ?? throw new InvalidOperationException("The game has no current championship."));

    private UpdatedAppModel RequireModel() =>
        _model ?? throw new InvalidOperationException("No game is running: the game flow has no model.");
}
