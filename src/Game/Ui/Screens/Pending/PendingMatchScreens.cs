// The match screens until the match subsystem builds them.

