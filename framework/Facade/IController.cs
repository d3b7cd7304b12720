/// <summary>The command bus: which commands receive which message names, and delivery.</summary>
public interface IController
{
    void RegisterCommands(ICommand kCmd, string[] commandNames);
    void ExecuteCommand(IMessage message);
    void RemoveCommands(ICommand kCmd, string[] commandNames);
}
