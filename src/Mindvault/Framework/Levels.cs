using System.Globalization;
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The panel of eight level buttons in a level game's menu. Each button shows a miniature of its
/// puzzle as a grid of coloured bulbs; the game's own panel supplies the level data. The level
/// is the stored variation, so wins and records are counted per level.
/// </summary>
public class Levels : Behaviour
{
    public const string levelButtonName = "btnLevel";
    public const int levelCount = 8;

    private const int Columns = 4;
    private const float ColumnStep = 35f, RowStep = 18f;
    // The miniature fills about 9 × 5.8 of a button, centred a little off the button's middle.
    private const float MiniatureWidth = 9f, MiniatureDepth = 5.8f;
    private static readonly Vector3 MiniatureCentre = new(1f, 0f, -0.3f);
    // Black and all but transparent: a value the panel has no colour for.
    private static readonly Color NoColour = new(0f, 0f, 0f, 1f / 255f);

    public GameObject[]? objButtons;
    public GameObject? levelButtonTemplate;
    public GameObject? bulbTemplate;
    public float scaleTileOnLevelPreview = 8.5f;
    public bool autoscaleTileOnLevelPreview = true;
    public Color[] tileColors = [];

    /// <summary>The start values of level <paramref name="index"/> at field size <paramref name="sz"/>, [columns, rows]; none here.</summary>
    public virtual int[,] GetLevelMatrix(int sz, int index) => new int[0, 0];

    /// <summary>Replaces the level buttons by eight new ones with miniatures of the current field size.</summary>
    public void CreateLevelButtons()
    {
        DestroyLevelButtons();
        if (levelButtonTemplate == null)
        {
            Log.Error("No level button template");
            objButtons = null;
            return;
        }
        var buttons = new GameObject[levelCount];
        for (int k = 0; k < levelCount; k++)
        {
            int row = k / Columns, step = k % Columns - Columns / 2;
            var button = levelButtonTemplate.Clone(Transform);
            button.Name = levelButtonName;
            button.Transform.LocalPosition = new Vector3(ColumnStep * step + ColumnStep, 0f, RowStep * row);
            button.SetActive(true);
            var widget = button.GetComponent<Buttons>();
            if (widget != null) widget.ID = k;
            var number = NumberText(button);
            if (number != null) number.Text = (k + 1).ToString(CultureInfo.InvariantCulture);
            FillLevelButton(button, DB.Field_Size, k);
            buttons[k] = button;
        }
        objButtons = buttons;
    }

    /// <summary>Lays the miniature of a level as bulbs on a button.</summary>
    public void FillLevelButton(GameObject btn, int sz, int index)
    {
        if (bulbTemplate == null) return;
        var m = GetLevelMatrix(sz, index);
        int c = m.GetLength(0), r = m.GetLength(1);
        if (c == 0 || r == 0) return;
        float sx = MiniatureWidth / c, sz2 = MiniatureDepth / r;
        float scale = scaleTileOnLevelPreview / (autoscaleTileOnLevelPreview ? c : 1);
        for (int a = 0; a < r; a++)
        {
            for (int j = 0; j < c; j++)
            {
                var bulb = bulbTemplate.Clone(btn.Transform);
                bulb.Transform.LocalPosition = new Vector3(
                    j * sx + MiniatureCentre.X - sx * (c - 1) / 2f,
                    MiniatureCentre.Y,
                    a * sz2 + MiniatureCentre.Z - sz2 * (r - 1) / 2f);
                bulb.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
                bulb.Transform.LocalScale = new Vector3(scale);
                SetBulbColour(bulb, BulbColour(m[j, a]));
                bulb.SetActive(true);
            }
        }
    }

    /// <summary>The colour of a cell value; black and practically transparent for a value without one.</summary>
    public Color BulbColour(int value) => value >= 0 && value < tileColors.Length ? tileColors[value] : NoColour;

    /// <summary>Selects level <paramref name="id"/>: its button alone is selected, the level is stored and its records loaded.</summary>
    public void SetMenuLevelBtn(int id)
    {
        if (objButtons == null || objButtons.Length == 0) return;
        // A stored level beyond the buttons (or below them) selects the nearest one that exists.
        id = System.Math.Clamp(id, 0, objButtons.Length - 1);
        foreach (var button in objButtons) button.GetComponent<Buttons>()?.SetBtnActive(false);
        objButtons[id].GetComponent<Buttons>()?.SetBtnActive(true);
        DB.Game_Variation = id;
        GameCommon.Instance?.SetUpBestScore();
    }

    public void ShowHide(bool show) => GameObject.SetActive(show);

    /// <summary>Whether a press picks a level: the pointer went down on a level button while the menu is up.</summary>
    public static bool IsLevelPress(GameObject button) =>
        Input.PrimaryPressed && GameCommon.currentScreen == GameScreen.MENU && button.Name == levelButtonName;

    /// <summary>
    /// Keeps the stored level among the open ones of the current size, type and mode: none
    /// becomes the first, a locked one the highest open one.
    /// </summary>
    public static void ClampToOpenLevel()
    {
        int open = levelCount - GetElapsedLevelsToUnlock();
        if (DB.Game_Variation == -1) DB.Game_Variation = 0;
        if (DB.Game_Variation > open) DB.Game_Variation = open;
    }

    /// <summary>
    /// 8 minus the first level of the current field size, type and mode that has no win: 8 at a
    /// fresh size, 0 once all eight are won, −1 if even a ninth has plays. The stored level is
    /// borrowed for the count and put back.
    /// </summary>
    public static int GetElapsedLevelsToUnlock()
    {
        int saved = DB.Game_Variation;
        try
        {
            for (int k = 0; k <= levelCount; k++)
            {
                DB.Game_Variation = k;
                if (DB.NumPlayedTimes <= 0) return levelCount - k;
            }
            return -1;
        }
        finally
        {
            DB.Game_Variation = saved;
        }
    }

    private void DestroyLevelButtons()
    {
        if (objButtons == null) return;
        foreach (var button in objButtons)
        {
            if (button.IsDestroyed) continue;
            // Out of sight and out of the pointer's reach at once; gone at the end of the frame.
            button.SetActive(false);
            GameObject.Destroy(button);
        }
        objButtons = null;
    }

    private static TextMesh? NumberText(GameObject button) =>
        button.GetComponent<btnLevelLockDiscolor>()?.textLevelNum ?? button.GetComponentInChildren<TextMesh>(includeInactive: true);

    private static void SetBulbColour(GameObject bulb, Color colour)
    {
        var mesh = bulb.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (mesh != null) mesh.Material = new Material(colour) { Transparent = colour.A < 1f };
        var sprite = bulb.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite != null) sprite.Color = colour;
    }
}
