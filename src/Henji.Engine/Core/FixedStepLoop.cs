using Henji.Engine.Logging;
using Henji.Engine.Physics;

namespace Henji.Engine.Core;

/// <summary>
/// Physics time: whole fixed steps of <see cref="Runtime.FixedStepSeconds"/> for the game time that
/// has built up, each running the components' fixed steps and then every physics world.
/// </summary>
internal sealed class FixedStepLoop(Log log, ComponentSteps steps)
{
    private readonly List<PhysicsWorld> physicsWorlds = [];
    private double fixedAccumulator;

    /// <summary>At most this many physics steps run in one frame; time beyond them is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while a body moves or a component has a per-step behaviour.</summary>
    public bool IsBusy
    {
        get
        {
            for (var i = 0; i < physicsWorlds.Count; i++)
            {
                if (!physicsWorlds[i].IsAtRest)
                {
                    return true;
                }
            }

            return steps.AnyFixedUpdatableActive;
        }
    }

    public void AddPhysics(PhysicsWorld world)
    {
        if (!physicsWorlds.Contains(world))
        {
            physicsWorlds.Add(world);
        }
    }

    public void RemovePhysics(PhysicsWorld world) => physicsWorlds.Remove(world);

    /// <summary>Whole fixed steps for the game time that has built up: several in a slow frame, none in a fast one.</summary>
    public void RunFixedSteps(float deltaTime)
    {
        if (physicsWorlds.Count == 0 && !steps.HasFixedUpdatables)
        {
            fixedAccumulator = 0;
            return;
        }

        fixedAccumulator += deltaTime;
        var stepsRun = 0;
        while (fixedAccumulator >= Runtime.FixedStepSeconds - 1e-6)
        {
            if (stepsRun == MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }

            fixedAccumulator -= Runtime.FixedStepSeconds;
            stepsRun++;
            FixedStep();
        }
    }

    private void FixedStep()
    {
        FixedStepCount++;
        steps.RunFixedUpdates();
        for (var i = 0; i < physicsWorlds.Count; i++)
        {
            try
            {
                physicsWorlds[i].Step(Runtime.FixedStepSeconds);
            }
            catch (Exception e)
            {
                log.Error($"the physics step of '{physicsWorlds[i].View.Name}' failed: {e}");
            }
        }
    }
}
