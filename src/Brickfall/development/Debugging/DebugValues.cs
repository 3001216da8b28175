using System.Runtime.CompilerServices;

namespace Brickfall.Development.Debugging;

/// <summary>
/// The live values page of the debug panel: how the frame runs and what the game holds, each a text the panel
/// shows in a row named after it and redraws when <see cref="PropertyChanged"/> names it.
/// </summary>
public sealed class DebugValues
{
    private string _frame = "";
    private string _physics = "";
    private string _counts = "";
    private string _level = "";
    private string _consent = "";
    private string _messaging = "";
    private string _lastAction = "none yet";

    /// <summary>Tells that the value named by the second argument changed; the first is the page.</summary>
    public event Action<object, string>? PropertyChanged;

    /// <summary>Median and worst frame time of the last second.</summary>
    public string Frame { get => _frame; set => Set(ref _frame, value); }

    /// <summary>The physics steps' time per frame.</summary>
    public string Physics { get => _physics; set => Set(ref _physics, value); }

    /// <summary>Entities, rigid bodies, moving bricks and draw calls.</summary>
    public string Counts { get => _counts; set => Set(ref _counts, value); }

    /// <summary>The current level and the run's seed.</summary>
    public string Level { get => _level; set => Set(ref _level, value); }

    /// <summary>The stored consent decision, the decision of this run and the debug force.</summary>
    public string Consent { get => _consent; set => Set(ref _consent, value); }

    /// <summary>The push-messaging token, when one has arrived.</summary>
    public string Messaging { get => _messaging; set => Set(ref _messaging, value); }

    /// <summary>The action run last from the panel.</summary>
    public string LastAction { get => _lastAction; set => Set(ref _lastAction, value); }

    /// <summary>Raises <see cref="PropertyChanged"/> when anyone listens.</summary>
    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, propertyName);

    private void Set(ref string field, string value, [CallerMemberName] string propertyName = "")
    {
        if (string.Equals(field, value, StringComparison.Ordinal))
            return;
        field = value;
        OnPropertyChanged(propertyName);
    }
}
