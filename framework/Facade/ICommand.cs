/// <summary>A receiver of named messages on the command bus.</summary>
public interface ICommand
{
    void OnMessage(IMessage message);
}
