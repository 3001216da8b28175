namespace Brickfall.Ads;

/// <summary>Runs an action on the main thread after some seconds of real time, unaffected by the game's time scale.</summary>
public interface IRealTimeScheduler
{
    void After(float seconds, Action action);
}
