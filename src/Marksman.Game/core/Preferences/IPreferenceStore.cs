using System;
using System.Collections.Generic;
using System.Linq;
namespace Marksman.Game.Core.Preferences;

/// <summary>The typed key-value store the protected layers sit on.</summary>
internal interface IPreferenceStore
{
    int GetInt(string key);

    float GetFloat(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>A string given as characters the caller reuses; a store that keeps strings makes one.</summary>
    void SetString(string key, ReadOnlySpan<char> value) => SetString(key, value.ToString());

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();
}
