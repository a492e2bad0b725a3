using System;
using System.Collections.Generic;
using System.Linq;
using System.Security.Cryptography;
using System.Text;

namespace Marksman.Game.Core.Util;

/// <summary>MD5 of the UTF-8 bytes of a text as 32 hexadecimal digits; the stored checks depend on it.</summary>
internal static class Md5Hex
{
    public static string Lower(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Upper(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));
}
