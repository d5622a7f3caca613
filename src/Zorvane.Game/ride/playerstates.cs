/*
 * Two rider states; an unset field reads as playerLive, which is 0.
 */
#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Ride;

public enum playerstates { playerLive = 0, Playerdead = 1 }
