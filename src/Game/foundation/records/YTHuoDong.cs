namespace Game.Foundation.Records;

/// <summary>A timed event or secret-realm entry with its opening days and hours.</summary>
public sealed class YTHuoDong
{
    public int id;
    /// <summary>Banner picture name under "Y/Images/HuoDong/".</summary>
    public string banner = "";
    public string name = "";
    /// <summary>Opening caption shown after the name.</summary>
    public string namedes = "";
    /// <summary>0: every day; otherwise a day of the week (Sunday 0 to Saturday 6).</summary>
    public int week;
    /// <summary>A second day of the week, consulted only when <see cref="week"/> is not 0.</summary>
    public int week2;
    /// <summary>First open hour of the local day.</summary>
    public int starhour;
    /// <summary>Hour at which it closes (24: end of the day).</summary>
    public int endthour;
    /// <summary>Description; "&lt;br&gt;" breaks the line.</summary>
    public string des = "";
    /// <summary>"S": <see cref="url"/> names a scene; otherwise a panel template.</summary>
    public string fangshi = "";
    /// <summary>Scene name or panel template name; empty when there is nothing to open.</summary>
    public string url = "";
}
