using System.Runtime.InteropServices;

namespace Mulbrecook.Engine.Audio;

/// <summary>
/// Float samples outside the managed heap, zeroed when made and freed when disposed: for the large
/// buffers a sound is built in and then thrown away. Managed arrays of that size would stay with the
/// collector until a full collection, which a game whose frames allocate nothing might never see,
/// or would need one, which stops every thread for tens of milliseconds.
/// </summary>
public sealed unsafe class ScratchSamples : IDisposable
{
    private float* _samples;

    /// <summary>Allocates <paramref name="length"/> silent samples.</summary>
    public ScratchSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    ~ScratchSamples() => Free();

    /// <summary>Number of samples.</summary>
    public int Length { get; }

    /// <summary>One sample, checked against the length.</summary>
    public ref float this[int index]
    {
        get
        {
            ObjectDisposedException.ThrowIf(_samples == null, this);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Length, nameof(index));
            return ref _samples[index];
        }
    }

    /// <summary>The samples; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(_samples == null, this);
            return new Span<float>(_samples, Length);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_samples != null)
        {
            NativeMemory.Free(_samples);
            _samples = null;
        }
    }
}
