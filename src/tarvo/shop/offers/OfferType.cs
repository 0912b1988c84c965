namespace VekTarvo.Offer;

/// <summary>The six timed offers; the names make the offers' preference keys.</summary>
public enum OfferType
{
    None = 0,
    RemoveAds = 1,
    OneParkingSpace = 2,
    MakeItRain = 3,
    VipForLife = 4,
    OneFreeHour = 5,
    UltimateParking = 6,
}

/// <summary>Equality of offer types by number, for the offer dictionaries.</summary>
public readonly struct OfferTypeComparer : IEqualityComparer<OfferType>
{
    public bool Equals(OfferType x, OfferType y) => (int)x == (int)y;

    public int GetHashCode(OfferType type) => (int)type;
}
