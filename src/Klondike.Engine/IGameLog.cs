namespace Klondike.Engine;

/// <summary>Where the engine's diagnostic lines go.</summary>
public interface IGameLog
{
    void Info(string message);
}
