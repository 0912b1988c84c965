using Tarvo.Engine.Audio;
using Tarvo.Kit.Data;

namespace Game.Manager;

/// <summary>The earlier build's table of sound clips.</summary>
public class AudioLibrary : DataAsset
{
    public Clip? Car_run;
    public Clip? Car_hit;
    public Clip? Car_full;
    public Clip? Enter_car;
    public Clip? Level_complete;
    public Clip? Popup_apear;
    public Clip? Background_music;
}
