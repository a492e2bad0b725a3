using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Marksman.Engine.Objects;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;

namespace Marksman.Game.Core.Intro;

/// <summary>What the start-up's error box and log line say about a step that failed.</summary>
internal static class StartupErrorBox
{
    private const float PathMargin = 4f;
    private const int SmallestMessageSize = 12;

    /// <summary>The step that failed, for the log line.</summary>
    internal static string Cause(StartupFailure stage) => stage switch
    {
        StartupFailure.Strings => "the texts could not be loaded",
        StartupFailure.Data => "the game data could not be loaded",
        StartupFailure.Record => "the player record could not be loaded",
        _ => "a loading step failed",
    };

    /// <summary>
    /// Faults of the files the start-up reads, which the message explains; anything else is a fault
    /// of the game and keeps its trace for whoever mends it.
    /// </summary>
    internal static bool IsBadInput(Exception e, StartupFailure stage) =>
        e is GameDataException or JsonException or IOException or InvalidDataException or FormatException
            or UnauthorizedAccessException or KeyNotFoundException or ArgumentException
        || (stage != StartupFailure.Startup && e is InvalidOperationException);

    /// <summary>
    /// Opens the box for a failed step: the message naming the log file, one button that runs
    /// <paramref name="confirmHandler"/> on <paramref name="listener"/>. Null when no box can open.
    /// </summary>
    internal static GameObject? Open(GameObject listener, string confirmHandler, StartupFailure failure, string logPath)
    {
        var box = PopupDialogController.Create(
            IntroTexts.Title(),
            IntroTexts.Message(failure, logPath),
            PopupType.MB_OK,
            listener,
            confirmHandler,
            string.Empty,
            IntroTexts.Quit());
        if (box != null && box.GetComponent<PopupDialogController>()?.contextLabel is { } label)
            FitMessage(label, failure, logPath);
        return box;
    }

    /// <summary>
    /// Puts the message in the box with the log file's path broken only after its slashes; when one
    /// of its names is wider than the box, the text gets smaller until that name fits on its line.
    /// </summary>
    internal static void FitMessage(UILabel label, StartupFailure failure, string logPath)
    {
        // A little room for the difference between a line measured alone and laid out in the text.
        var width = label.width - PathMargin;
        var size = label.fontSize;
        string wrapped;
        while (true)
        {
            var measure = MeasureWith(label.font, size);
            wrapped = PathLines.Wrap(logPath, width, measure);
            if (size <= SmallestMessageSize || PathLines.WidestLine(wrapped, measure) <= width)
                break;
            size--;
        }
        label.fontSize = size;
        label.text = IntroTexts.Message(failure, wrapped);
    }

    private static Func<string, float> MeasureWith(string font, int size) =>
        text => TextEngine.Layout(new TextLayoutRequest { Text = text, Font = font, FontSize = size, ParseColorTags = false }).PrintedSize.x;
}
