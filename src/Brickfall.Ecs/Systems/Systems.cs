namespace Brickfall.Ecs;

/// <summary>
/// An ordered list of systems that runs each phase on its members in insertion order. Every step re-reads the
/// length, so a member appended during a pass runs in that same pass.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    /// <summary>Appends the system to the list of every phase it takes part in.</summary>
    public virtual Systems Add(ISystem system)
    {
        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    public void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public void Execute()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    public void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
        }
    }

    public void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    /// <summary>Starts the collectors of every reactive member, also in nested lists.</summary>
    public void ActivateReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            switch (_executeSystems[i])
            {
                case IReactiveSystem reactiveSystem:
                    reactiveSystem.Activate();
                    break;
                case Systems nested:
                    nested.ActivateReactiveSystems();
                    break;
            }
        }
    }

    /// <summary>Stops the collectors of every reactive member, also in nested lists; what they collected is let go.</summary>
    public void DeactivateReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            switch (_executeSystems[i])
            {
                case IReactiveSystem reactiveSystem:
                    reactiveSystem.Deactivate();
                    break;
                case Systems nested:
                    nested.DeactivateReactiveSystems();
                    break;
            }
        }
    }

    /// <summary>Empties the collectors of every reactive member, also in nested lists.</summary>
    public void ClearReactiveSystems()
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            switch (_executeSystems[i])
            {
                case IReactiveSystem reactiveSystem:
                    reactiveSystem.Clear();
                    break;
                case Systems nested:
                    nested.ClearReactiveSystems();
                    break;
            }
        }
    }
}
