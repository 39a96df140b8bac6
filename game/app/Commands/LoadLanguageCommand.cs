using Grenlow.States;
using Orvalis.Core;
using Orvalis.Localisation;

namespace Grenlow.UI.Game.Commands;

/// <summary>
/// Puts another language's texts in place. Succeeds when that language's texts arrived; fails after
/// <see cref="kTimeOut"/> seconds, or at once with the English texts in place when the language has none.
/// </summary>
public class LoadLanguageCommand : StateCommand
{
    public const float kTimeOut = 10f;

    private LocalisationLanguageType _language;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        ScheduleUpdate(kTimeOut, false);
        _language = (LocalisationLanguageType)args[0];
        TextsFiles.Load(this, _language, OnTextsArrived);
    }

    public override void OnScheduledUpdate()
    {
        UnscheduleUpdate();
        FinishCommand(false);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        UnscheduleUpdate();
    }

    // Texts that come after the time-out are dropped: the answer already said they did not arrive.
    private void OnTextsArrived(Grenlow.Configs.TextsConfig texts, bool asked)
    {
        if (!IsRunning) return;
        AppConfig.Texts = texts;
        FinishCommand(asked);
    }
}
