/*
 * Separates ads that can earn a reward from those that cannot.
 */
namespace Zorvane.Platform.Services.Ads;

public enum AdKind { Interstitial, Rewarded }
