/*
 * Builds one looping music player and ten effect players on its own scene object, then turns enum
 * values into clip paths and plays the loaded clips. Init has to run before other instance members
 * are used, since it creates the players. Music goes through PlayMusic, which swaps the clip and
 * records the theme that the music switch later restarts. Effects go through PlayEffect, which
 * borrows an idle player and returns a token for it. The two on/off switches are independent of
 * each other and of the volumes.
 */
using Engine;
using Engine.Audio;
using Orvalis.Core;

namespace Orvalis.Services.Sound;

/// <summary>
/// The game's music (one looping theme at a time) and its effects (short clips on a fixed pool of players).
/// Lives under the kept root, so the music goes on across scene loads. A clip missing from the packaged
/// sounds plays nothing.
/// </summary>
public class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>
    /// Caps how many effects sound at once: with all ten players busy, an eleventh request is
    /// dropped, neither queued nor given a playing effect's player.
    /// </summary>
    public const int SFX_POOL_SIZE = 10;

    /// <summary>
    /// Each SoundEffect member has an entry here, and each array needs at least one path, because
    /// PlayEffect indexes into it without checking for an empty one.
    /// </summary>
    private static readonly Dictionary<SoundEffect, string[]> _typeToUrl = new()
    {
        [SoundEffect.RaiseFundsMoneyTap] = new[]
        {
            "Effects/count_money_1", "Effects/count_money_2", "Effects/count_money_3", "Effects/count_money_4", "Effects/count_money_5",
        },
        [SoundEffect.PracticeBallTap] = new[] { "Effects/Football Kick 1", "Effects/Football Kick 2", "Effects/Football Kick 3" },
        [SoundEffect.GameInProgress] = new[] { "Effects/during_game" },
        [SoundEffect.GameDraw] = new[] { "Effects/game_draw" },
        [SoundEffect.GameWon] = new[] { "Effects/game_won" },
        [SoundEffect.GameLost] = new[] { "Effects/game_lost" },
        [SoundEffect.GameStart] = new[] { "Effects/game_starts" },
        [SoundEffect.DonorBonus] = new[] { "Effects/raise_donations" },
        [SoundEffect.GamePreparation] = new[] { "Effects/upcoming_game" },
        [SoundEffect.FundraiserEvent] = new[] { "Effects/10sec_left" },
        [SoundEffect.FieryBall] = new[] { "Effects/fire_ball" },
        [SoundEffect.SliderWindow] = new[] { "Effects/menu_slide" },
        [SoundEffect.SponsorNotification] = new[] { "Effects/signing_sponsor" },
        [SoundEffect.PurchaseSellOperation] = new[] { "Effects/upgrade_and_buy" },
        [SoundEffect.ButtonClick] = new[] { "Effects/menu_click" },
        [SoundEffect.LevelUp] = new[] { "Effects/LevelUp" },
        [SoundEffect.LevelUpBar] = new[] { "Effects/BarProgress" },
        [SoundEffect.GoalCelebration] = new[] { "Effects/goal_celebration" },
        [SoundEffect.GoalLongCelebration] = new[]
        {
            "Effects/long_celebration", "Effects/long_celebration_2", "Effects/long_celebration_3", "Effects/long_celebration_4", "Effects/long_celebration_5",
        },
        [SoundEffect.Subtitute] = new[] { "Effects/crowd_cheer_when_there_is_subtitute" },
        [SoundEffect.GameEnd] = new[] { "Effects/whistle_final_game" },
        [SoundEffect.MissGoal] = new[] { "Effects/miss_goal" },
        [SoundEffect.NewsPaperOpen] = new[] { "Effects/news_paper_sound" },
        [SoundEffect.WhistleForInjury] = new[] { "Effects/whistle_for_injury_and_penalty_shot" },
        [SoundEffect.CrowdBooing] = new[] { "Effects/crowd_booing_for_penalty_shot_injury" },
        [SoundEffect.MiniGameTacticMovePosition] = new[] { "Effects/mg_tactic_position" },
    };

    private static readonly Dictionary<MusicTheme, string> _musicThemeToUrl = new()
    {
        [MusicTheme.Game] = "Music/game_music_theme",
        [MusicTheme.Match] = "Music/match_music_theme",
        [MusicTheme.StoryEnd] = "Music/story_slide_theme",
    };

    private AudioPlayer _musicAudioSource = null!;
    private readonly List<AudioPlayer> _effectSoundPool = new(SFX_POOL_SIZE);
    private bool _backgroundMusicEnabled = true;
    private bool _soundEffectEnabled = true;
    private float _effectsVolume = 1f;
    private float _musicVolume = 1f;
    /// <summary>
    /// The theme to restart when music is switched back on. If Match is playing and music goes off,
    /// a PlayMusic(StoryEnd) in between is ignored, so switching on restarts Match.
    /// </summary>
    private MusicTheme _currentMusicTheme = MusicTheme.Game;

    /// <summary>The clip paths of an effect; one is picked at random each time it plays.</summary>
    public static IReadOnlyList<string> EffectClipPaths(SoundEffect effect) => _typeToUrl[effect];

    public static string MusicClipPath(MusicTheme theme) => _musicThemeToUrl[theme];

    public override void Init()
    {
        base.Init();
        _musicAudioSource = SceneObject.AddComponent<AudioPlayer>();
        _musicAudioSource.Loop = true;
        _musicAudioSource.PlayOnAwake = false;
        // Each pass adds a new component, so a second Init on the same instance would grow the
        // pool to twenty and replace the music player.
        for (var i = 0; i < SFX_POOL_SIZE; i++)
        {
            var player = SceneObject.AddComponent<AudioPlayer>();
            player.Loop = false;
            player.PlayOnAwake = false;
            _effectSoundPool.Add(player);
        }
    }

    public AudioPlayer MusicPlayer => _musicAudioSource;

    public IReadOnlyList<AudioPlayer> EffectPlayers => _effectSoundPool;

    public MusicTheme CurrentMusicTheme => _currentMusicTheme;

    public bool IsBackgroundMusicEnabled
    {
        get => _backgroundMusicEnabled;
        set
        {
            // Stored before the call below because PlayMusic returns at once while the flag is
            // false. Setting true when music is already on restarts the current theme from its
            // beginning.
            _backgroundMusicEnabled = value;
            if (value) PlayMusic(_currentMusicTheme);
            else StopMusic();
        }
    }

    /// <summary>Effects already playing go on when this is turned off.</summary>
    public bool IsSoundEffectEnabled
    {
        get => _soundEffectEnabled;
        set => _soundEffectEnabled = value;
    }

    public float MusicVolume => _musicVolume;

    public float EffectsVolume => _effectsVolume;

    /// <summary>Plays the theme from its start, looping. With music off nothing happens and the theme is not kept.</summary>
    public void PlayMusic(MusicTheme theme)
    {
        if (!_backgroundMusicEnabled) return;
        // Lets go of the previous theme before loading the next, so this player does not hold on
        // to two music clips at once.
        UnloadMusicClip();
        _musicAudioSource.Clip = LoadClip(_musicThemeToUrl[theme]);
        _musicAudioSource.Loop = true;
        _musicAudioSource.Stop();
        _musicAudioSource.Play();
        // Recorded even when the clip could not be loaded, so the theme is tried again the next
        // time music is switched on.
        _currentMusicTheme = theme;
    }

    public void StopMusic()
    {
        // No clip means no theme is loaded, so there is nothing to stop or unload. Afterwards the
        // clip is null, and only PlayMusic can bring music back, not ContinueMusic.
        if (_musicAudioSource.Clip == null) return;
        _musicAudioSource.Stop();
        UnloadMusicClip();
    }

    /// <summary>Pauses whatever the music switch says, so an advert can play over silence.</summary>
    public void PauseMusic()
    {
        if (_musicAudioSource.Clip != null) _musicAudioSource.Pause();
    }

    /// <summary>
    /// Plays the clip already on the player without reloading it, unlike PlayMusic. Music switched
    /// off during the pause stays off.
    /// </summary>
    public void ContinueMusic()
    {
        if (_backgroundMusicEnabled && _musicAudioSource.Clip != null) _musicAudioSource.Play();
    }

    public SFXToken? PlayEffect(SoundEffect effect) => PlayEffect(effect, 0f);

    /// <summary>
    /// Plays one of the effect's clips on the first idle pool player, after <paramref name="delay"/> seconds when
    /// positive. None when effects are off or all players are busy.
    /// </summary>
    public SFXToken? PlayEffect(SoundEffect effect, float delay)
    {
        if (!_soundEffectEnabled) return null;
        var paths = _typeToUrl[effect];
        AudioPlayer? player = null;
        // Searches from the front, so low players are reused first. With players 0 and 1 busy the
        // effect gets player 2; once 0 falls idle, the next effect gets 0, and an older token for
        // 0 then controls that new effect.
        foreach (var candidate in _effectSoundPool)
        {
            if (!candidate.IsPlaying)
            {
                player = candidate;
                break;
            }
        }
        if (player == null) return null;
        // Length is the exclusive upper bound: five clips give an index from 0 to 4, and a single
        // clip gives 0.
        var path = paths[GlobalRandom.Range(0, paths.Length)];
        // A missing clip arrives as null and still yields a token, so a non-null result means a
        // player was assigned, not that something is audible.
        player.Clip = LoadClip(path);
        if (delay > 0f) player.PlayDelayed(delay);
        else player.Play();
        return new SFXToken(player);
    }

    public void ChangeMusicVolume(float volume)
    {
        _musicVolume = volume;
        // Set on the player rather than the clip, so it carries over to later themes. The value is
        // passed on without clamping.
        _musicAudioSource.Volume = volume;
    }

    public void ChangeEffectsVolume(float volume)
    {
        _effectsVolume = volume;
        // Reaches busy and idle players alike, so effects already sounding change too, and later
        // ones start at this volume.
        foreach (var player in _effectSoundPool) player.Volume = volume;
    }

    private void UnloadMusicClip()
    {
        var clip = _musicAudioSource.Clip;
        if (clip == null) return;
        // Detached before the unload, so the player is not left pointing at a clip that has been
        // released.
        _musicAudioSource.Clip = null;
        AudioSystem.Unload(clip);
    }

    private static AudioClip? LoadClip(string path) => AudioSystem.LoadClip(path);
}
