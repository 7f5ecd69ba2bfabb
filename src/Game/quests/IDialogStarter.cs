namespace Game.GlobalComponent.Qwest;

/// <summary>Plays a dialog from its JSON text; the dialog manager provides it.</summary>
public interface IDialogStarter
{
    void StartDialog(string dialogText);
}
