namespace Tamblor3D;

/// <summary>A saved record with a dirty flag. Only a successful write clears the flag, so a failed one is retried.</summary>
public abstract class TLCoding : ITLCoding
{
    public virtual bool IsCoderNeed { get; set; }

    public void DataChanged() => IsCoderNeed = true;

    /// <summary>Called by the record's owner once it has been written.</summary>
    public virtual void CoderCompleted() => IsCoderNeed = false;

    public abstract void EncodeWithCoder(TLEncoder coder);

    public abstract void InitWithCoder(TLDecoder decoder);

    /// <summary>Stores the value and marks the record changed, even when the value is the same.</summary>
    protected void Change<T>(ref T field, T value)
    {
        field = value;
        DataChanged();
    }
}
