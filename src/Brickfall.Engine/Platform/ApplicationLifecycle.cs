namespace Brickfall.Engine.Platform;

/// <summary>The operating system's notifications to the game: paused, resumed, quitting; raised by the host at the start of a frame.</summary>
/// <remarks>Every notification is passed on, also a second one of the same kind; the game decides what a repeat means.</remarks>
public sealed class ApplicationLifecycle
{
    /// <summary>Raised when the application is sent to the background.</summary>
    public event Action? Paused;

    /// <summary>Raised when the application comes back from the background.</summary>
    public event Action? Resumed;

    /// <summary>Raised once when the application is about to end.</summary>
    public event Action? Quitting;

    /// <summary>True between a pause and the following resume.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once quitting was announced.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>True once the game asked to end the run; the host stops after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>True when the game asked to end the run because it cannot go on; the host then exits with a failure.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Asks the host to end the run after the current frame; <paramref name="failed"/> marks a run that cannot go on (a failure, once asked, stays).</summary>
    public void RequestQuit(bool failed)
    {
        IsQuitRequested = true;
        HasFailed |= failed;
    }

    /// <summary>Announces a pause.</summary>
    public void NotifyPaused()
    {
        IsPaused = true;
        Paused?.Invoke();
    }

    /// <summary>Announces a resume.</summary>
    public void NotifyResumed()
    {
        IsPaused = false;
        Resumed?.Invoke();
    }

    /// <summary>Announces the end of the application; later calls do nothing.</summary>
    public void NotifyQuitting()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Quitting?.Invoke();
    }
}
