using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Storage;

namespace Marksman.Game.Core.Preferences;

/// <summary>The engine's preference store; a missing or wrongly typed entry reads as 0, 0.0 or the empty text.</summary>
internal sealed class EnginePreferenceStore : IPreferenceStore
{
    public static readonly EnginePreferenceStore Instance = new();

    private EnginePreferenceStore() { }

    public int GetInt(string key) => PlayerPrefs.GetInt(key, 0);

    public float GetFloat(string key) => PlayerPrefs.GetFloat(key, 0f);

    public string GetString(string key) => PlayerPrefs.GetString(key, string.Empty);

    public void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    public void SetFloat(string key, float value) => PlayerPrefs.SetFloat(key, value);

    public void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    public void SetString(string key, ReadOnlySpan<char> value) => PlayerPrefs.SetString(key, value);

    public bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public void DeleteKey(string key) => PlayerPrefs.DeleteKey(key);

    public void DeleteAll() => PlayerPrefs.DeleteAll();

    public void Save() => PlayerPrefs.Save();
}
