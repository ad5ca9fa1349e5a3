using System.Text;

namespace Tamblor3D;

/// <summary>Standard RC4. It keeps save files from casual editing and is part of their format; it is not security.</summary>
public static class TLEncryptRC4
{
    private const int StateSize = 256;

    /// <summary>Enciphers <paramref name="data"/> in place and returns it. An empty key changes nothing.</summary>
    public static byte[] Encrypt(byte[] data, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return data;

        var state = Schedule(Encoding.UTF8.GetBytes(key));
        for (int n = 0, i = 0, j = 0; n < data.Length; n++)
        {
            i = (i + 1) % StateSize;
            j = (j + state[i]) % StateSize;
            (state[i], state[j]) = (state[j], state[i]);
            data[n] ^= state[(state[i] + state[j]) % StateSize];
        }

        return data;
    }

    public static byte[] Decrypt(byte[] data, string? key) => Encrypt(data, key);

    private static byte[] Schedule(byte[] key)
    {
        var state = new byte[StateSize];
        for (var i = 0; i < StateSize; i++)
            state[i] = (byte)i;

        for (int i = 0, j = 0; i < StateSize; i++)
        {
            j = (j + state[i] + key[i % key.Length]) % StateSize;
            (state[i], state[j]) = (state[j], state[i]);
        }

        return state;
    }
}
