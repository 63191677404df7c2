namespace Vendrel.Shared;

/// <summary>An owned bow with its level, cards, stats and mounted parts.</summary>
public class CBowInfo
{
    public int BowID;
    /// <summary>Bow level.</summary>
    public short Level;
    /// <summary>The equipped bow.</summary>
    public bool IsAttached;
    /// <summary>Bow cards held, spent on level-ups.</summary>
    public int CardAmount;
    /// <summary>The bow's stats at its current level and parts, as the server computes them.</summary>
    public CBowInfo.CStatInfo? StatInfo;
    /// <summary>The bow parts mounted on this bow.</summary>
    public List<int>? BowPartsIDs;

    /// <summary>A bow's stats at its current level and parts, as the server computes them.</summary>
    public class CStatInfo
    {
        /// <summary>Lowest damage of a hit.</summary>
        public int MinDamage;
        /// <summary>Highest damage of a hit.</summary>
        public int MaxDamage;
        /// <summary>Effective range.</summary>
        public int Range;
        /// <summary>Damage factor beyond the range.</summary>
        public float DamageReducedOutOfRange;
        /// <summary>Damage factor of a head shot.</summary>
        public float DamageMultiplierHeadShot;
        /// <summary>Damage factor of a lung shot.</summary>
        public float DamageMultiplierLungShot;
        /// <summary>Damage factor of a heart shot.</summary>
        public float DamageMultiplierHeartShot;
        /// <summary>Time to draw the bow.</summary>
        public float DrawTime;
        /// <summary>Accuracy.</summary>
        public float Accuracy;
        /// <summary>Time to reload.</summary>
        public float ReloadTime;
    }
}
