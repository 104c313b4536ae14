namespace Henji.Engine.Core;

/// <summary>Told when the game goes to the background (the window is minimised) and when it returns.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
