/*
 * Compares the device's memory size with rising limits once at Start and writes the matching level
 * number to the device, logging which was chosen.
 */
namespace Curbside.Game.Menu;

/// <summary>Picks the graphics quality from the machine's memory when its scene starts.</summary>
public class SetQualityLevel : Component
{
    public int veryLowQualityLevel = 1;
    public int lowQualityLevel = 2;
    public int mediumQualityLevel = 4;
    public int highQualityLevel = 5;

    protected override void Start() => SetQualityLevelBasedOnRAM();

    public void SetQualityLevelBasedOnRAM()
    {
        var memory = Engine.Device.SystemMemorySize;
        // The first limit that memory falls below wins, so the order must stay rising. Limits are
        // exclusive: 2047 gives very low, 2048 gives low, and 8192 reaches the last branch.
        if (memory < 2048)
        {
            Engine.Device.QualityLevel = veryLowQualityLevel;
            Log.Info("Setting very low quality level");
        }
        else if (memory < 4096)
        {
            Engine.Device.QualityLevel = lowQualityLevel;
            Log.Info("Setting low quality level");
        }
        else if (memory < 8192)
        {
            Engine.Device.QualityLevel = mediumQualityLevel;
            Log.Info("Setting medium quality level");
        }
        else
        {
            Engine.Device.QualityLevel = highQualityLevel;
            Log.Info("Setting high quality level");
        }
    }
}
