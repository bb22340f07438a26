using Curbside.Game.Content;
using Curbside.Platform.Services;

namespace Curbside.Game.Menu;

/// <summary>The rows the settings screens are made of: an amber heading, and "label   &lt;  value  &gt;" steppers.</summary>
public static class SettingRows
{
    public const float RowHeight = 40;

    public static void Heading(SceneObject column, string name, string text) =>
        UiKit.Label(column, name, text, 26, Placement.Sized(0, 36), TextAlignment.Left).Color = UiColors.Amber;

    /// <summary>Each arrow changes the value by one step and commits.</summary>
    public static void Stepper(SceneObject column, SettingValues values, string name, string label, Func<string> value,
        Action<int> change, SettingsService settings)
    {
        var row = column.Row(name, Placement.Sized(0, RowHeight), 10, LayoutAlign.Start);
        UiKit.Label(row, name + "Label", label, 22, Placement.Sized(210, RowHeight), TextAlignment.Left, bold: false);
        UiKit.Button(row, name + "Down", "", UiIcon.ArrowLeft, Placement.Sized(56, 44), () =>
        {
            change(-1);
            settings.Commit();
        });
        var shown = UiKit.Label(row, name + "Value", "", 22, Placement.Sized(230, RowHeight));
        UiKit.Button(row, name + "Up", "", UiIcon.ArrowRight, Placement.Sized(56, 44), () =>
        {
            change(1);
            settings.Commit();
        });
        values.Add(shown, value);
    }

    /// <summary>A stepper for a yes/no setting: either arrow flips it.</summary>
    public static void Switch(SceneObject column, SettingValues values, string name, string label, string off, string on,
        Func<bool> value, Action<bool> set, SettingsService settings) =>
        Stepper(column, values, name, label, () => value() ? on : off, _ => set(!value()), settings);
}
