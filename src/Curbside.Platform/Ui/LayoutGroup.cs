using Curbside.Platform.Core;

namespace Curbside.Platform.Ui;

/// <summary>
/// Places the children of its object in turn instead of by their own anchors: every active child
/// with a rect takes the next slot, so hiding one closes the gap. A child keeps only its
/// <see cref="UiRect.Size"/>. Laid out afresh whenever a rect is asked for, so a resized window
/// or a shown or hidden child needs nothing more.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>The child's rect inside the container's padded rect, in screen pixels.</summary>
    internal abstract ScreenRect SlotOf(UiRect child, ScreenRect inner, float scale);

    /// <summary>Whether this child takes a slot.</summary>
    private protected static bool TakesSlot(SceneObject child) => child.ActiveSelf && child.GetComponent<UiRect>() is not null;

    /// <summary>How many children take slots, and which of them <paramref name="child"/> is (−1 when it takes none). Asked every frame, so it makes no garbage.</summary>
    private protected (int Count, int Index) CountAndIndex(SceneObject child)
    {
        var children = GameObject.Children;
        var count = 0;
        var index = -1;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesSlot(children[i]))
                continue;
            if (children[i] == child)
                index = count;
            count++;
        }
        return (count, index);
    }

    private protected static float Aligned(LayoutAlign align, float start, float room, float length) => align switch
    {
        LayoutAlign.Center => start + ((room - length) / 2f),
        LayoutAlign.End => start + room - length,
        _ => start,
    };
}
