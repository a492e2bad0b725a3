using System;
using Marksman.Game.Core.Data;

namespace Marksman.Game.InGame.Match.Results;

/// <summary>
/// The success screen's experience count-up: from the level and experience the player had before
/// the reward, it grows by the frame's time at a steady rate until the whole reward is shown,
/// stopping at each level it reaches so the screen can announce it.
/// </summary>
public sealed class ExperienceBar
{
    /// <summary>The rate the table gives per tenth of the reward.</summary>
    private const float RatePerTenth = 20f;

    /// <summary>The slowest count: the whole reward in one second, so a small reward still ends.</summary>
    private const float MinimumSeconds = 1f;

    private readonly GameDataBase data;
    private readonly int reward;
    private float given;

    public ExperienceBar(GameDataBase data, int startLevel, int startExp, int reward)
    {
        this.data = data;
        this.reward = Math.Max(0, reward);
        ShownLevel = startLevel;
        ShownExp = data.DisplayExp(startLevel, startExp);
        Rate = Math.Max(reward / 10 * RatePerTenth, Math.Max(this.reward, 1) / MinimumSeconds);
    }

    /// <summary>Experience per second.</summary>
    public float Rate { get; }

    public int ShownLevel { get; private set; }

    /// <summary>The experience shown within <see cref="ShownLevel"/>.</summary>
    public float ShownExp { get; private set; }

    /// <summary>The shown experience fills the level's step: the level-up is due before the count goes on.</summary>
    public bool LevelUpDue { get; private set; }

    /// <summary>The whole reward has been counted.</summary>
    public bool Done => given >= reward && !LevelUpDue;

    public float NextExp => data.DisplayNextExp(ShownLevel);

    public bool AtMaxLevel => data.IsMaxLevel(ShownLevel);

    /// <summary>The level the due level-up reaches.</summary>
    public int LevelReached => ShownLevel + 1;

    /// <summary>One frame of the count; nothing while a level-up is due or once done.</summary>
    public void Step(float deltaTime)
    {
        if (LevelUpDue || given >= reward)
            return;
        var amount = Math.Min(deltaTime * Rate, reward - given);
        given += amount;
        ShownExp += amount;
        if (!AtMaxLevel && ShownExp >= NextExp)
        {
            ShownExp = NextExp;
            LevelUpDue = true;
        }
    }

    /// <summary>The announced level-up is over: the count goes on from the start of the new level.</summary>
    public void CompleteLevelUp()
    {
        if (!LevelUpDue)
            return;
        LevelUpDue = false;
        ShownLevel += 1;
        ShownExp = 0f;
    }
}
