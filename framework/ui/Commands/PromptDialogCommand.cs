using Orvalis.Core;

namespace Orvalis.UI.Commands;

/// <summary>
/// Stands for the platform's message dialog: it blocks the scene's input and finishes when a button of the
/// dialog is pressed. The dialog itself is drawn by whoever sets <see cref="Presenter"/>, who also lifts the
/// blocker afterwards.
/// </summary>
public class PromptDialogCommand : ComponentCommand<PromptDialogCommand>
{
    private Parameters _parameters = new(string.Empty);
    private bool _clickedOk;

    /// <summary>Shows the dialog of a started command and later calls <see cref="OnAlertButtonClicked"/>.</summary>
    public static Action<PromptDialogCommand>? Presenter { get; set; }

    public Parameters DialogParameters => _parameters;

    /// <summary>Whether the button pressed was the first one.</summary>
    public bool IsPositiveClick => _clickedOk;

    public override void OnStart(object[] args)
    {
        _parameters = (Parameters)args[0];
        UIManager.ShowBlocker();
        Presenter?.Invoke(this);
    }

    public void OnAlertButtonClicked(string name)
    {
        _clickedOk = name == _parameters.FirstBtn;
        FinishCommand(true);
    }

    public sealed class Parameters
    {
        public string FirstBtn;
        public string SecondBtn;
        public string Message;
        public string Title;

        public Parameters(string message) : this("Message", message, "OK")
        {
        }

        public Parameters(string title, string message, string firstButton) : this(title, message, firstButton, string.Empty)
        {
        }

        public Parameters(string title, string message, string firstButton, string secondButton)
        {
            FirstBtn = firstButton;
            SecondBtn = secondButton;
            Message = message;
            Title = title;
        }
    }
}
