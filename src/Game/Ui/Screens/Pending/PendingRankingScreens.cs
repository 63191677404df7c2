using Vendrel.Shared;

// The ranking, league and championship screens until that subsystem builds them.


