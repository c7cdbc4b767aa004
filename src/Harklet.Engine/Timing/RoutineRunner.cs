/*
 * Keeps a stage's running routines and moves them on. Start takes a routine's first step at once,
 * and Resume later steps those that are due. Stopping only marks a routine as done; the end of
 * Resume removes it.
 */
namespace Harklet.Engine;

internal sealed class RoutineRunner(Stage stage)
{
    private readonly List<Routine> _routines = [];
    private bool _callerResumed;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Node.IsShown)
        {
            Log.Warning($"{owner} is hidden, so its routine was not started.");
            routine.Stop();
            return routine;
        }

        // Added before its first step, so that a routine started within that step stands after its
        // caller.
        _routines.Add(routine);
        stage.Guard(routine, stage.Time, static (routine, time) => routine.Step(time, onlyIfDue: false));
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        var ended = false;
        // Goes by index because a step may start a routine, and a foreach would throw once the
        // list grew.
        for (var i = 0; i < _routines.Count; i++)
        {
            stage.Guard(_routines[i], endOfFrame, static (routine, endOfFrame) => routine.ResumeIfDue(endOfFrame));
            ended |= _routines[i].IsDone;
        }

        // A caller stands before the routine it started, so without another pass it would go on only a frame after its
        // callee ended, and a frame more for each level above it.
        for (var resumed = ended && !endOfFrame; resumed;)
        {
            // If A waits on B and B on C, C's end lets B go on in one pass and A in the next.
            _callerResumed = false;
            for (var i = 0; i < _routines.Count; i++)
            {
                stage.Guard(_routines[i], this,
                    static (routine, runner) => runner._callerResumed |= routine.ResumeIfCalleeEnded());
            }
            resumed = _callerResumed;
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
