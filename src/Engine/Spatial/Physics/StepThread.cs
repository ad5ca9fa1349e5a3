using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// A thread of the world's own that takes the solids' sub-steps while the world's thread does work that touches none of
/// the game, such as showing the frame drawn before. The world's thread hands it the step and waits for it before going
/// on, so that nothing else reads or moves a body meanwhile, and the step comes out as it would on the world's thread.
/// </summary>
internal sealed class StepThread : IDisposable
{
    private readonly Action _step;
    private readonly ManualResetEventSlim _begin = new(), _done = new();
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;
    private volatile bool _stopping, _stepping;

    public StepThread(World world, Action step)
    {
        _step = step;
        _thread = new Thread(() =>
        {
            world.MakeCurrent();
            Loop();
        })
        { IsBackground = true, Name = "Solids" };
        _thread.Start();
    }

    /// <summary>Whether the calling thread is this one.</summary>
    public bool IsCurrent => Thread.CurrentThread == _thread;

    /// <summary>Whether a step is under way, from the moment it is handed over until <see cref="Run"/> has seen it done.</summary>
    public bool IsStepping => _stepping;

    /// <summary>Takes the step on the thread while this one does <paramref name="meanwhile"/>, and returns once both are done.</summary>
    public void Run(Action meanwhile)
    {
        _done.Reset();
        _stepping = true;
        _begin.Set();
        ExceptionDispatchInfo? aside = null;
        try
        {
            meanwhile();
        }
        catch (Exception failure)
        {
            aside = ExceptionDispatchInfo.Capture(failure);
        }

        // The step's own failure is taken with this frame's, whichever else failed, so none is told a frame late.
        _done.Wait();
        _stepping = false;
        var stepFailure = _failure;
        _failure = null;
        if (aside is not null && stepFailure is not null)
            throw new AggregateException(aside.SourceException, stepFailure.SourceException);
        aside?.Throw();
        stepFailure?.Throw();
    }

    public void Dispose()
    {
        _stopping = true;
        _begin.Set();
        _thread.Join();
        _begin.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _begin.Wait();
            _begin.Reset();
            if (_stopping)
                return;

            try
            {
                _step();
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
            }

            _done.Set();
        }
    }
}
