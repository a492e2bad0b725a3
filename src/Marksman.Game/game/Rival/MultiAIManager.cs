using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;

namespace Marksman.Game.InGame.Rival;

/// <summary>
/// The simulated rival of the stake matches: whether such a match runs, where each of the rival's
/// shots lands, and the rival's made-up country. Its skill follows the stake and the player's last
/// shot: at the lowest stake it aims from ring 8 up to what the player scored; higher up it answers
/// a 10 or better with the 12-point zone.
/// </summary>
public sealed class MultiAIManager : MonoBehaviour
{
    private const string ObjectName = "MultiAIManager";
    private const string IconPath = "Graphics/Texture/GooglePlayerIcon/icon_";

    private static MultiAIManager? _instance;

    public bool isMultiAIStart;
    public int multiAIWaitingTime = 15;

    /// <summary>The player's last points in this match: 0 at the start, -1 after a rival shot.</summary>
    public int mybeforScore;

    public float ai_10PointTargetCenter_x;
    public float ai_10PointTargetCenter_y = 1.425f;
    public float ai_12PointTargetCenter_x;
    public float ai_12PointTargetCenter_y = 2.4f;
    public float ai_Multi_Easy_TargetCenter_z = 14.99f;
    public float ai_Multi_Normal_TargetCenter_z = 20.28f;
    public float ai_Multi_Hard_TargetCenter_z = 29.99f;

    /// <summary>The ring chosen by the last <see cref="GetAiTargetPosition"/>: 8 to 12.</summary>
    public int targetNo;

    public string[] aiPlayerNames =
    [
        "Sophia", "Aiden", "Emma", "Aiden", "Olivia", "Liam", "Ava", "Lucas", "Mia", "Noah",
        "Zoe", "Mason", "Lily", "Ethan", "Emily", "Caden", "Chloe", "Caden", "Logan", "Avery",
        "Jack", "Layla", "Luke", "Harper", "James", "Ella", "Jayce", "Amelia", "Caleb", "Riley",
        "Aria", "Carter", "Hailey", "Ryan", "Hannah", "Oliver", "Evelyn", "Daniel", "Adalyn", "Henry",
        "Ellie", "Owen", "Nora", "Dylan", "Grace", "Isaac", "Anna", "Wyatt", "Sarah", "Andrew",
        "Leah", "Josha", "Kylie", "Eli", "Mila", "Claire", "David", "Samuel", "Evan", "Gavin",
    ];

    public string[] aiPlayerCountryCodes = ["UN", "US"];

    /// <summary>Where the rival's draws come from; tests put a scripted source here.</summary>
    internal IMatchRandom random = EngineMatchRandom.Shared;

    public static MultiAIManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<MultiAIManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<MultiAIManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    public void Initialize()
    {
        isMultiAIStart = false;
        mybeforScore = 0;
        targetNo = 0;
    }

    public void Reset()
    {
        isMultiAIStart = false;
        mybeforScore = 0;
    }

    /// <summary>Chooses the rival's ring (kept in <see cref="targetNo"/>) and returns the point its shot lands on.</summary>
    public Vector3 GetAiTargetPosition()
    {
        // Both coins are drawn on every call, used or not, so the sequence of draws stays fixed.
        var ySign = random.Between(0, 1) == 1 ? 1f : -1f;
        var xSign = random.Between(0, 1) == 1 ? 1f : -1f;
        var mode = GameManager.Instance.gamePlayMode;
        var shootOff = NetworkManager.Instance.isDeathMatch;
        targetNo = ChooseRing(mode, shootOff);

        float x;
        float y;
        if (targetNo <= 10)
        {
            var rings = 10 - targetNo;
            x = ai_10PointTargetCenter_x + (xSign * 0.03f * rings);
            y = ai_10PointTargetCenter_y + (ySign * 0.05f * rings);
        }
        else
        {
            var narrow = shootOff || mode == GamePlayMode.Multi_1;
            var a = narrow ? 0.03f : 0.05f;
            var b = narrow ? 0.05f : 0.07f;
            x = random.Between(ai_12PointTargetCenter_x - a, ai_12PointTargetCenter_x + a);
            y = random.Between(ai_12PointTargetCenter_y - b, ai_12PointTargetCenter_y + b);
        }
        return new Vector3(RoundToMillis(x), RoundToMillis(y), DepthOf(mode));
    }

    /// <summary>The ring of the last choice; 11 aims at the 12-point zone and is reported as 12.</summary>
    public int GetTargetNo() => targetNo == 11 ? 12 : targetNo;

    public string GetAIPlaterName() => aiPlayerNames[random.Between(0, aiPlayerNames.Length - 1)];

    public string GetAIPlaterCountryCode() => aiPlayerCountryCodes[random.Between(0, aiPlayerCountryCodes.Length - 1)];

    public Texture2D? GetAIPlaterIcon() => Common.ResourceLoad(IconPath + random.Between(0, 9).ToString(System.Globalization.CultureInfo.InvariantCulture)) as Texture2D;

    private int ChooseRing(GamePlayMode mode, bool shootOff)
    {
        if (shootOff)
            return 12;
        if (mode == GamePlayMode.Multi_1)
            return mybeforScore < 8 ? random.Between(8, 10) : random.Between(8, mybeforScore);
        if (mybeforScore > 10)
            return 12;
        return mybeforScore == 10 ? random.Between(10, 12) : random.Between(8, 10);
    }

    private float DepthOf(GamePlayMode mode) => mode switch
    {
        GamePlayMode.Multi_1 => ai_Multi_Easy_TargetCenter_z,
        GamePlayMode.Multi_2 => ai_Multi_Normal_TargetCenter_z,
        _ => ai_Multi_Hard_TargetCenter_z,
    };

    private static float RoundToMillis(float value) => (float)Math.Round((double)value, 3, MidpointRounding.ToEven);

    internal static void ResetForTests() => _instance = null;
}
