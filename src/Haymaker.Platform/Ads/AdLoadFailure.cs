/*
 * Says why a load brought no advert; the default value is None.
 */
namespace Haymaker.Platform.Ads;

public enum AdLoadFailure
{
    None,
    NoFill,
    NetworkError,
}
