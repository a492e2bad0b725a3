using System;
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.IO;
using System.Linq;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Core.Serialization;

/// <summary>
/// Turns a stored record into MS-NRBF bytes (or their Base64 text) and back. Reading uses the safe
/// NRBF decoder and builds only the record type asked for; any malformed input raises
/// <see cref="InvalidDataException"/>, so callers catch one kind of failure.
/// </summary>
public static class Serializer
{
    public static string ObjectToStringSerialize(object obj) => Convert.ToBase64String(ObjectToByteArraySerialize(obj));

    public static byte[] ObjectToByteArraySerialize(object obj)
    {
        if (obj is not INrbfSerializable record)
            throw new ArgumentException("The game stores no records of type " + obj.GetType().Name + ".", nameof(obj));
        return NrbfWriter.Write(record.ToNrbf(), ProtectedPrefsSettings.RecordLibraryName);
    }

    /// <summary>Nothing for an absent or empty text; otherwise the record read from the Base64-decoded bytes.</summary>
    public static T? Deserialize<T>(string? xmlText)
        where T : class, INrbfDeserializable<T>
    {
        if (string.IsNullOrEmpty(xmlText))
            return null;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(xmlText);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException("A stored " + T.NrbfClassName + " is not valid Base64.", e);
        }
        return Deserialize<T>(bytes);
    }

    public static T Deserialize<T>(byte[] byteData)
        where T : class, INrbfDeserializable<T>
    {
        ClassRecord root;
        try
        {
            using var stream = new MemoryStream(byteData, writable: false);
            root = NrbfDecoder.DecodeClassRecord(stream);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("A stored " + T.NrbfClassName + " is not a readable record: " + e.Message, e);
        }
        if (root.TypeName.FullName != T.NrbfClassName)
            throw new InvalidDataException("Expected a stored " + T.NrbfClassName + ", found " + root.TypeName.FullName + ".");
        return T.FromNrbf(new NrbfClassReader(root));
    }
}
