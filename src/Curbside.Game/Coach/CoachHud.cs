using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Coach;

/// <summary>The coach's pieces of a level's screens: the grade on the complete panel.</summary>
public static class CoachHud
{
    private const float PanelStar = 40f;

    /// <summary>The last park's stars and a line saying how far off it was, added to a complete panel's info column.</summary>
    public static GradeStars GradeRow(SceneObject info)
    {
        var node = info.Column("Grade", Placement.Sized(620, PanelStar + 32), 4);
        var grade = node.AddComponent<GradeStars>();
        grade.Row = StarRow.Build(node, "GradeStar", Placement.Sized(620, PanelStar), PanelStar, 10);
        grade.Note = UiKit.Label(node, "GradeNote", "", 22, Placement.Sized(620, 28), bold: false);
        return grade;
    }
}
