namespace PuzzleMuseum.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through a getter and a setter.</summary>
public sealed class Tween<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly Func<T, T, float, T> _lerp;
    readonly Func<T, T, T> _add;
    readonly T _to;
    T _start = default!;
    T _end = default!;
    bool _hasFrom;

    internal Tween(object? target, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _to = to;
        _lerp = lerp;
        _add = add;
    }

    /// <summary>The value at the start; read from the target when the delay has passed, unless set by <see cref="From"/>.</summary>
    public T StartValue => _start;

    /// <summary>The value at the end (known once the tween has started when relative).</summary>
    public T EndValue => HasStarted ? _end : _to;

    /// <summary>Starts from <paramref name="value"/> instead of the current value; the target takes it at once.</summary>
    public Tween<T> From(T value)
    {
        EnsureNotStarted("the start value");
        _start = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    protected override void Capture()
    {
        if (!_hasFrom) _start = _getter();
        _end = IsRelative ? _add(_start, _to) : _to;
    }

    protected override void Render(float eased) => _setter(_lerp(_start, _end, eased));
}
