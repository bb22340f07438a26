namespace Curbside.Game.Coach;

/// <summary>
/// The complete panel's grade: the last park's stars and, under them, how far off centre and off
/// straight the car stood, so the player sees what to mend. Hidden when nothing was graded.
/// </summary>
public sealed class GradeStars : Component
{
    public StarRow? Row;
    public TextLabel? Note;

    protected override void OnEnable()
    {
        var last = BestGrades.Of(Engine).Last;
        Row?.GameObject.SetActive(last is not null);
        Note?.GameObject.SetActive(last is not null);
        if (last is null)
            return;
        Row?.Show(last.Stars);
        Note?.Text = NoteOf(last);
    }

    public static string NoteOf(ParkGrade grade)
    {
        var centimetres = (int)MathF.Round(grade.Precision.Offset * 100f);
        var degrees = (int)MathF.Round(grade.Precision.Angle);
        var text = string.Create(CultureInfo.InvariantCulture, $"{centimetres} cm off centre, {degrees}° off straight");
        return grade.IsNewBest ? text + " · new best!" : text;
    }
}
