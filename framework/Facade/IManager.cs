/// <summary>Marks a manager of the client.</summary>
public interface IManager { }
