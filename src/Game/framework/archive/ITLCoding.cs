namespace Tamblor3D;

/// <summary>A saved record: it writes its fields under short keys and reads them back into a newly made object.</summary>
public interface ITLCoding
{
    void EncodeWithCoder(TLEncoder coder);

    /// <summary>No key is required: a missing one keeps the constructor's value.</summary>
    void InitWithCoder(TLDecoder decoder);
}
