using System.Runtime.CompilerServices;

namespace Harklet.Engine;

/// <summary>
/// A value that is static to the app but belongs to the current <see cref="Stage"/>, so that a new stage is a fresh run
/// and runs can share a process. Keep it in a static read-only field, behind a static property.
/// </summary>
/// <param name="initial">Makes the value on first use in each run; without it the value starts at its default.</param>
public sealed class RunLocal<T>(Func<T>? initial = null)
{
    public T Value
    {
        get => Slot.Value!;
        set => (Find() ?? Keep(value)).Value = value;
    }

    private StrongBox<T> Slot => Find() ?? Keep(initial is null ? default! : initial());

    private StrongBox<T>? Find() => (StrongBox<T>?)Stage.Current.Locals.GetValueOrDefault(this);

    private StrongBox<T> Keep(T value)
    {
        var slot = new StrongBox<T>(value);
        Stage.Current.Locals[this] = slot;
        return slot;
    }
}
