using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Game.WindowTests")]
