/*
 * Each case method builds its own contexts, entities and groups or event systems, then returns a
 * delegate that repeats one operation for a given number of iterations. Run hands these delegates
 * to OperationBenchmark.Measure one after another. Setup runs while the argument is evaluated,
 * before Measure receives the delegate, so the loop holds only the repeated work. State captured
 * by a delegate lives on between its calls, so a later call goes on from where the earlier one
 * ended. Three cases check their result after or inside the loop and throw when the operation had
 * no effect.
 */
using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Ecs;

/// <summary>The per-frame operations of the generated entity API, each on fresh contexts.</summary>
public static class EcsBenchmark
{
    public static void Run(string[] args)
    {
        OperationBenchmark.Measure("ecs", "replace", Replace());
        OperationBenchmark.Measure("ecs", "flag_toggle", FlagToggle());
        OperationBenchmark.Measure("ecs", "event_any_added_10_listeners", EventAnyAddedTenListeners());
        OperationBenchmark.Measure("ecs", "event_self_added", EventSelfAdded());
        OperationBenchmark.Measure("ecs", "reactive_empty", ReactiveEmpty());
        OperationBenchmark.Measure("ecs", "entity_churn", EntityChurn());
        OperationBenchmark.Measure("ecs", "group_single", GroupSingle());
        OperationBenchmark.Measure("ecs", "index_lookup", IndexLookup());
    }

    /// <summary>Replaces a data component watched by a group, as the timer system does every frame.</summary>
    private static Action<int> Replace()
    {
        var contexts = new Contexts();
        contexts.game.GetGroup(GameMatcher.Timer);
        var entity = contexts.game.CreateEntity();
        // Added before the delegate is returned, so even the first ReplaceTimer meets an existing
        // component.
        entity.AddTimer(0f);
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                entity.ReplaceTimer(i);
            }
        };
    }

    /// <summary>
    /// Sets and clears a flag component watched by a group, so iterations alternate between entity
    /// entering and leaving it. An odd count leaves the flag flipped for the next call.
    /// </summary>
    private static Action<int> FlagToggle()
    {
        var contexts = new Contexts();
        contexts.game.GetGroup(GameMatcher.Modal);
        var entity = contexts.game.CreateEntity();
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                entity.isModal = !entity.isModal;
            }
        };
    }

    /// <summary>One replace of a unique component told to ten listener entities in one event pass.</summary>
    private static Action<int> EventAnyAddedTenListeners()
    {
        var contexts = new Contexts();
        var system = new AnyScoreEventSystem(contexts);
        var listener = new ScoreListener();
        // All ten entities share one listener object, so a pass that tells them all raises Calls
        // by ten: 3 iterations give 30.
        for (var i = 0; i < 10; i++)
        {
            contexts.gameState.CreateEntity().AddAnyScoreListener(listener);
        }
        contexts.gameState.SetScore(0);
        var gameState = contexts.gameState;
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                gameState.ReplaceScore(i);
                system.Execute();
            }
            // Calls is never reset, so this proves only that some call arrived since setup. It
            // needs at least one iteration: a first call with zero would throw.
            if (listener.Calls == 0)
            {
                throw new InvalidOperationException("the listeners were never told");
            }
        };
    }

    /// <summary>One replace told to the changed entity's own listener, as a view following its entity.</summary>
    private static Action<int> EventSelfAdded()
    {
        var contexts = new Contexts();
        var system = new Position3EventSystem(contexts);
        var entity = contexts.game.CreateEntity();
        entity.AddPosition3Listener(new PositionListener());
        entity.AddPosition3(System.Numerics.Vector3.Zero);
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                entity.ReplacePosition3(new System.Numerics.Vector3(i, 0, 0));
                // Executed after each replace, so every iteration delivers its own change instead
                // of letting changes gather for one pass.
                system.Execute();
            }
        };
    }

    /// <summary>The every-frame cost of an idle event system: its collector is empty.</summary>
    private static Action<int> ReactiveEmpty()
    {
        var contexts = new Contexts();
        // No score is set in these contexts, so Execute has no change to pass on.
        var system = new AnyScoreEventSystem(contexts);
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                system.Execute();
            }
        };
    }

    /// <summary>A one-frame request: create an entity, add two components, destroy it; entity and components come from the pools.</summary>
    private static Action<int> EntityChurn()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        // These groups match the two components added below, so adding them and destroying the
        // entity includes the upkeep of group membership.
        game.GetGroup(GameMatcher.Asset);
        game.GetGroup(GameMatcher.Timer);
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                var entity = game.CreateEntity();
                entity.AddAsset("Level");
                entity.AddTimer(1f);
                // Destroying within the iteration keeps the number of live entities constant,
                // however many iterations run.
                entity.Destroy();
            }
        };
    }

    /// <summary>Reading a unique component through the context's accessor.</summary>
    private static Action<int> GroupSingle()
    {
        var contexts = new Contexts();
        contexts.gameState.SetHighScore(7);
        var gameState = contexts.gameState;
        return iterations =>
        {
            var sum = 0;
            for (var i = 0; i < iterations; i++)
            {
                sum += gameState.highScore.Value;
            }
            // Summing uses every value read, and the total proves the reads: 3 iterations must
            // give 21. In unchecked arithmetic both sides wrap alike, so a large count does not
            // break the comparison.
            if (sum != 7 * iterations)
            {
                throw new InvalidOperationException("the unique component was not read");
            }
        };
    }

    /// <summary>
    /// Finds an entity by its theme name among eight, Theme0 to Theme7. The names differ, so each
    /// key belongs to one entity, and the null second value plays no part in the check.
    /// </summary>
    private static Action<int> IndexLookup()
    {
        var contexts = new Contexts();
        var app = contexts.app;
        for (var i = 0; i < 8; i++)
        {
            app.CreateEntity().AddTheme("Theme" + i, null!);
        }
        return iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                if (app.GetEntityWithTheme("Theme3") is null)
                {
                    throw new InvalidOperationException("the theme was not found");
                }
            }
        };
    }

    private sealed class ScoreListener : IAnyScoreListener
    {
        /// <summary>
        /// A long, because ten calls per iteration would pass the int range after about 214 million
        /// iterations.
        /// </summary>
        public long Calls { get; private set; }

        public void OnAnyScore(GameStateEntity entity, int value) => Calls++;
    }

    /// <summary>
    /// Does nothing when told, so the measured cost is that of the replace and its delivery.
    /// </summary>
    private sealed class PositionListener : IPosition3Listener
    {
        public void OnPosition3(GameEntity entity, System.Numerics.Vector3 value)
        {
        }
    }
}
