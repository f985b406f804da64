#!/usr/bin/env python3
"""Writes the sub-level layouts under src/LullabyLane.Game/Resources/Tracks/ from short recipes.

Each layout is a list of beats (a warm-up, a line of toys pulling across, a gate, hurdles, a climb...), each beat a
stretch of ramp with what stands on it. The files it writes stay readable: one comment per beat saying what the
stretch is for, one line per segment (with the stretch of track it covers) and per object. Run it from the project's
root after changing a recipe:

    python3 tools/tracks/compose.py           writes the layouts
    python3 tools/tracks/compose.py --check   only says whether the committed layouts are what the recipes write
    python3 tools/tracks/compose.py --stats   says how hard each layout is: its choices a minute and its share of bad picks

Each visit has a difficulty from 1 (the first, most forgiving) to 10, written beside its recipe; the composer derives
from it how wide the ramp is, how far apart the choices come, how close the bad picks stand to the good ones, how
narrow the narrow stretches are and how many bad picks are added beside the good ones (see Curve). Within a scene a
later visit must not come out easier than the one before it by the composer's own measure (see difficulty()), or
the composer stops.

What the game knows of the kinds (their keys and fields, which toys and gate choices are good or bad) comes from
tools/tracks/kinds.json, which the game's tests write from its tables; every entry written is checked against it.
"""
import json
import math
import os
import random
import sys

OUT = os.path.join("src", "LullabyLane.Game", "Resources", "Tracks")

with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "kinds.json")) as f:
    GAME = json.load(f)

COMMON = {"kind", "key", "x", "y", "z"}
# What counts as a choice across the track when gates are paced: gate pairs and decor walls.
CHOICES = {"gate", "decorwall"}
ROW = {"count", "every", "dx"}


def sided(names, table, side):
    """The names a recipe draws from, each checked to be on that side of the game's table."""
    wrong = [n for n in names if n not in GAME[table][side]]
    assert not wrong, f"{wrong} are not {side} {table} in the game (see tools/tracks/kinds.json)"
    return names


# The toys the recipes draw from are every toy the game has, on the side it puts them; the gate pairs are a choice
# of the game's good and bad choices, each checked to be on its side.
# Decor walls offer the same decorations a lone decor door is keyed by.
DECOR = GAME["kinds"]["decordoor"]["keys"]
GOOD = GAME["toys"]["good"]
BAD = GAME["toys"]["bad"]
CAREERS = GAME["kinds"]["career"]["keys"]
GATES = list(zip(sided(["Milk", "Salad", "Book", "Yoga", "Work", "Wheat"], "gates", "good"),
                 sided(["Rum", "Burger", "TV", "Party", "Party", "Burger"], "gates", "bad")))

# The snatch run's babies (each holds a toy and chases once robbed) and its toys on each side; the game's keys are
# checked by check(), the sides here by hand against the game's table (levelkinds/snatchrun/SnatchTables).
SNATCH_BABIES = ["BabyController", "BabyBasketBall", "BabyStacker", "BabyDoll"]
SNATCH_GOOD = ["Chicken", "BeachBall", "GiftBox", "BabyMug", "BabyCabinet", "Carrot"]
SNATCH_BAD = ["Rifle", "Alcohol"]


# What the makeover levels dress in, by category: the good things first, then the bad, each checked to be on its side
# of the game's table.
def wear(kind, categories):
    return {c: (sided(g, kind, "good"), sided(b, kind, "bad")) for c, (g, b) in categories.items()}


WEAR = {
    "bride": wear("bride", {
        "Clothes": (["BallGown", "PrincessGown", "LaceDress"], ["Raincoat", "SackDress"]),
        "Hairs": (["Veil", "FlowerCrown", "PearlBun"], ["BinBagHood", "Curlers"]),
        "Boughet": (["Roses", "Lilies", "Sunflowers"], ["Weeds", "DeadTwigs"]),
    }),
    "outfit": wear("outfit", {
        "Pyjamas": (["StarPyjamas", "BunnyPyjamas", "CloudPyjamas"], ["MuddyPyjamas", "SackPyjamas"]),
        "Hairs": (["CurlyTop", "Pigtails", "Quiff"], ["TangledMop", "GreasySpikes"]),
        "TieBows": (["PinkBow", "MintBow", "GoldBow"], ["FrayedString", "MuddySock"]),
        "Diapers": (["CloudDiaper", "DuckDiaper", "HeartDiaper"], ["SoggyDiaper", "LeakyDiaper"]),
        "Hats": (["Bonnet", "BearBeanie", "SunHat"], ["RustyPot", "PaperBag"]),
    }),
}


def check(entry):
    """An object entry as the game will read it: a kind it knows, one of that kind's keys, only fields it reads."""
    kind = GAME["kinds"].get(entry["kind"])
    assert kind is not None, f"the game has no track kind {entry['kind']!r}"
    keys = kind["keys"]
    assert ("key" in entry) == bool(keys) or kind.get("defaultKey"), f"{entry}: a {entry['kind']} {'needs' if keys else 'takes no'} key"
    assert "key" not in entry or entry["key"] in keys, f"{entry}: {entry['key']!r} is not one of {keys}"
    fields = COMMON | set(kind["fields"]) | (ROW if kind["rows"] else set())
    extra = set(entry) - fields
    assert not extra, f"{entry}: a {entry['kind']} takes no {sorted(extra)}"
    for side in ("left", "right"):
        if side in entry and entry["kind"] == "careergate":
            assert entry[side] in CAREERS, f"{entry}: no career {entry[side]!r}"
        elif side in entry:
            assert entry[side] in GAME["gates"]["good"] + GAME["gates"]["bad"], f"{entry}: no gate choice {entry[side]!r}"
    if entry["kind"] == "decorwall":
        for side in ("good", "bad"):
            assert entry.get(side) in DECOR, f"{entry}: {side} must be one of the decorations {DECOR}"


# The runner's pace along the track, in units a second, for turning a layout's length into minutes of running.
RUN_SPEED = 6.0


class Curve:
    """What a visit's difficulty asks of its layout: 1 is a first visit that forgives, 10 the hardest the game gets."""

    def __init__(self, difficulty):
        assert isinstance(difficulty, (int, float)) and 1 <= difficulty <= 10, f"a difficulty is 1 to 10, not {difficulty!r}"
        self.difficulty = difficulty
        t = (difficulty - 1) / 9
        # The ramp narrows from 4.4 to 3.6, so a later visit leaves less room to drift past a choice.
        self.width = round(4.4 - 0.8 * t, 1)
        # The longest stretch without a gate pair or a decor wall: 12 s of running at first, 8 s at the hardest.
        self.gap = round((12 - 4 * t) * RUN_SPEED)
        # How far either side of the middle the good and the bad of a choice stand: the closer, the finer the steer.
        # Never under 0.85: she touches what stands within 0.8 of her (her half width and a toy's), so a pair any
        # closer would give a runner on the middle line both.
        self.spread = round(1.15 - 0.3 * t, 2)
        # How wide a narrow stretch is.
        self.narrow = round(2.5 - 0.4 * t, 1)
        # Bad picks added beside the good ones, beat by beat (0 at first, 3 at the hardest).
        self.baits = round(3 * t)
        # How far apart the deadly hurdles of a snatch run's slalom stand: tighter weaves later.
        self.slalom = round(8 - 1.6 * t, 1)


class Layout:
    def __init__(self, name, title, difficulty, seed):
        self.curve = Curve(difficulty)
        self.name, self.title, self.width = name, title, self.curve.width
        self.rng = random.Random(seed)
        self.z = 0.0
        self.height = 0.0
        self.segments = []   # (dict, comment)
        self.objects = []    # (dict or None, comment)
        self.last_gate = None
        self.careers_on = None
        self.career_baits = []   # the career items of a career neither gate offers
        self.quiet = []          # stretches (from, to) where no gate is added

    # --- the ramp -------------------------------------------------------------------------------------------------
    def seg(self, length, comment="", **fields):
        entry = {"length": length}
        entry.update(fields)
        self.segments.append((entry, comment or f"{self.z:g}-{self.z + length:g}"))
        self.height += fields.get("step", 0) - fields.get("drop", 0)
        self.height += length * math.tan(math.radians(fields.get("slope", 0)))
        assert self.height > -0.01, f"{self.name}: the ramp would dip below the ground at z {self.z}"
        self.z += length

    def put(self, kind, dz, **fields):
        # Written in the order a reader asks: what, which, where across, where along, then the rest.
        entry = {"kind": kind}
        for name in ("key", "left", "right", "x"):
            if name in fields:
                entry[name] = fields.pop(name)
        entry["z"] = round(self.z + dz, 1)
        entry.update(fields)
        entry = {k: (round(v, 2) if isinstance(v, float) else v) for k, v in entry.items()}
        check(entry)
        self.objects.append((entry, None))
        if kind == "career" and entry["key"] not in self.careers_on:
            self.career_baits.append(entry)
        if kind in CHOICES:
            self.last_gate = entry["z"]

    def note(self, text, length):
        self.objects.append((None, f"{self.z:g}-{self.z + length:g}: {text}"))

    def side(self):
        return self.rng.choice([-1, 1])

    def good(self):
        return self.rng.choice(GOOD)

    def bad(self):
        return self.rng.choice(BAD)

    # --- beats: each adds its stretch of ramp after placing what stands on it ------------------------------------
    def warmup(self, length=30, goods=4):
        self.note("warm-up: good toys on the natural line, nothing to dodge", length)
        self.put("toy", 14, key=self.good(), x=0.0, count=goods, every=1.8)
        self.seg(length)

    def pull(self, bad_beside=True, length=26, goods=5):
        s = self.side()
        self.note("a line of good toys pulling across the track" + (", bad ones where it starts" if bad_beside else ""), length)
        self.put("toy", 6, key=self.good(), x=-1.2 * s, count=goods, every=1.7, dx=0.55 * s * 5 / goods)
        if bad_beside:
            self.put("toy", 12, key=self.bad(), x=-(self.curve.spread + 0.2) * s, count=2 + self.curve.baits, every=2.0)
        self.seg(length)

    def arc(self, length=26, slope=0, goods=6):
        s = self.side()
        key = self.good()
        self.note(f"an arc of {key} swinging out to one side and back", length)
        for i in range(goods):
            self.put("toy", 5 + i * 2.2 * 6 / goods, key=key, x=s * 1.3 * math.sin(math.pi * (i + 0.5) / goods))
        self.put("toy", 9, key=self.bad(), x=-s * self.curve.spread, count=2 + self.curve.baits // 2, every=3.0)
        self.seg(length, slope=slope) if slope else self.seg(length)

    def choice(self, length=22, goods=4, on_line=False):
        """Good things on one side and bad on the other, as far from the middle as the curve says, more bad ones the
        harder the visit; `on_line` puts the good ones on the middle line she runs unsteered and the bad ones off to
        one side, for a first visit."""
        s = self.side()
        spread, bads = self.curve.spread, (goods + 1) // 2 + self.curve.baits
        self.note("a choice: good things " + ("on the middle line, bad off to one side" if on_line else "on one side, bad on the other"), length)
        self.put("toy", 6, key=self.good(), x=0.0 if on_line else spread * s, count=goods, every=1.8)
        self.put("toy", 6, key=self.bad(), x=-spread * s * (1.4 if on_line else 1), count=bads, every=1.8)
        self.seg(length)

    def gate(self, pair=None, length=20, cash=True):
        left, right = pair or self.rng.choice(GATES)
        self.note(f"a gate pair, {left} or {right}" + (", coins leading up to it" if cash else ""), length)
        if cash:
            self.put("cash", 3, value=10, x=0.0, count=3, every=1.4)
        self.put("gate", 12, left=left, right=right)
        self.seg(length)

    def decor(self, good, bad=None, length=22):
        """A decor wall: the good side of one decoration against the bad side of the same (or of another)."""
        bad = bad or good
        self.note(f"a decor wall, good {good} or bad {bad}, coins leading up to it", length)
        self.put("cash", 3, value=10, x=0.0, count=3, every=1.4)
        self.put("decorwall", 12, good=good, bad=bad)
        self.seg(length)

    def decor_door(self, key, bad=False, length=20):
        s = self.side()
        self.note(f"a lone {'bad ' if bad else ''}{key} door to one side, good toys on the other", length)
        self.put("decordoor", 10, key=key, x=1.1 * s, **({"bad": True} if bad else {}))
        self.put("toy", 6, key=self.good(), x=-1.1 * s, count=4, every=1.8)
        self.seg(length)

    def hurdles(self, kind="Stumble", length=34, goods=3):
        s = self.side()
        self.note(f"{kind.lower()} hurdles on alternate halves, seen from far off, toys in the gaps", length)
        extra = {"value": -0.2} if kind == "Stumble" else {}
        self.put("hurdle", 10, key=kind, x=1.1 * s, size=[2.0, 0.7, 0.6], **extra)
        if goods:
            self.put("toy", 8, key=self.good(), x=-1.1 * s, count=goods, every=1.6)
        self.put("hurdle", 24, key=kind, x=-1.1 * s, size=[2.0, 0.7, 0.6], **extra)
        if goods:
            self.put("toy", 22, key=self.good(), x=1.1 * s, count=goods, every=1.6)
        self.seg(length)

    def climb(self, slope=7, length=26, goods=6):
        self.note(f"a climb of {slope} degrees with an arc of toys on it, then back down", length * 2)
        self.arc(length, slope=slope, goods=goods)
        self.note("the way down, cash in a diagonal", length)
        s = self.side()
        self.put("cash", 5, value=10, x=-1.2 * s, count=5, every=2.0, dx=0.6 * s)
        self.put("toy", 10, key=self.bad(), x=1.2 * s, count=2, every=3.0)
        self.seg(length, slope=-slope)

    def steps(self, count=3, rise=0.4, length=10):
        self.note(f"{count} steps up, a coin on each, then a drop back down", length * (count + 1))
        for i in range(count):
            self.put("cash", 5, value=10, x=0.6 * (i - 1), count=1)
            if i == 1:
                self.put("toy", 4, key=self.good(), x=-0.9, count=2, every=2.0)
            self.seg(length, step=rise)
        drop = round(self.height, 2)
        self.put("toy", 3, key=self.good(), x=0.0, count=4, every=1.8)
        self.seg(length + 6, drop=drop) if drop > 0 else self.seg(length + 6)

    def dodge(self, length=24):
        """Bad things to weave round and nothing good to take: a steer that costs when missed and pays nothing."""
        s = self.side()
        self.note("bad things to weave round: one on the middle line, then one on each side, coins in the gaps", length)
        self.put("toy", 6, key=self.bad(), x=0.0)
        self.put("cash", 9, value=10, x=1.1 * s, count=2, every=1.6)
        self.put("toy", 15, key=self.bad(), x=1.1 * s)
        self.put("toy", 15, key=self.bad(), x=-1.1 * s)
        self.put("cash", 18, value=10, x=0.0, count=2, every=1.6)
        self.seg(length)

    def narrow(self, length=26, goods=5):
        width = self.curve.narrow
        bads = 1 + self.curve.baits // 2
        self.note(f"a narrow stretch {width:g} wide: a line of good toys down the middle, {bads} bad to dodge", length)
        self.put("toy", 4, key=self.good(), x=0.0, count=goods, every=1.8)
        self.put("toy", 17, key=self.bad(), x=0.0, count=bads, every=1.6)
        self.put("toy", 20, key=self.good(), x=0.6, count=min(2, goods), every=1.8)
        self.seg(length, width=width)

    def zone(self, length=24, goods=4):
        s = self.side()
        name = "Right" if s > 0 else "Left"
        self.note(f"the track is fenced to the {name.lower()} half for a while; good toys there", length)
        self.put("width", 4, key="Auto", length=16)
        self.put("toy", 6, key=self.good(), x=1.0 * s, count=goods, every=2.0)
        self.put("toy", 8, key=self.bad(), x=-1.0 * s, count=2 + self.curve.baits // 2, every=3.0)
        self.seg(length)

    def boosts(self, length=26):
        s = self.side()
        self.note("a fast strip on one side, a slow strip on the other, cash past both", length)
        self.put("boost", 6, key="fast", x=1.0 * s)
        self.put("boost", 6, key="slow", x=-1.0 * s)
        self.put("cash", 13, value=10, x=1.0 * s, count=4, every=1.8)
        self.put("hit", 20, x=-1.0 * s, count=2, every=2.0)
        self.seg(length)

    def drunk(self, length=26, goods=5):
        s = self.side()
        self.note("a drink pad in the middle with bad things round it; the good line skirts it", length)
        self.put("drunk", 10, x=0.0, size=[1.6, 0.4, 1.4])
        self.put("toy", 6, key="Alcohol", x=0.0, count=2, every=2.0)
        if goods:
            self.put("toy", 5, key=self.good(), x=1.3 * s, count=goods, every=1.8)
        self.seg(length)

    def weather(self, key="Rain", length=18):
        self.note(f"{key.lower()} starts as she passes; keys to pick up in the weather", length)
        self.put("weather", 2, key=key, loop=True)
        self.put("key", 8, x=-0.6, count=3, every=2.0, dx=0.6)
        self.seg(length)

    def keys(self, length=16):
        s = self.side()
        self.note("three keys in a row and a crate to knock over", length)
        self.put("key", 4, x=0.8 * s, count=3, every=2.0)
        self.put("hit", 8, x=-0.9 * s)
        self.seg(length)

    def door(self, length=18):
        self.note("a swinging door across the track, cash just behind it", length)
        self.put("door", 8)
        self.put("cash", 10, value=10, x=0.0, count=3, every=1.5)
        self.seg(length)

    def scenery(self, props, length=0):
        for i, p in enumerate(props):
            self.put("prop", 6 + 12 * i, key=p, x=(-3.4 if i % 2 == 0 else 3.4))

    def reward(self, key, length=26, goods=4):
        s = self.side()
        self.note(f"a ramp reward ({key}) offered for a video, off to one side; toys on the other", length)
        self.put("reward", 12, key=key, x=1.1 * s)
        self.put("toy", 6, key=self.good(), x=-1.1 * s, count=goods, every=1.8)
        self.seg(length)

    def wall(self, at=-5):
        """A brick wall across the end of the beat just written: she stops, the baby flips over it, the run goes on."""
        self.objects.append((None, f"{self.z + at:g}: a brick wall: she stops, the baby flips over it and another baby charges it down"))
        self.put("wall", at)

    def wear(self, kind, category, length=22):
        """Something to wear, good on one side and bad on the other, as far from the middle as the curve says; a pair
        of toys on the good side leads in, and on a harder visit bad toys wait on the middle line she crosses."""
        s = self.side()
        spread = self.curve.spread
        goods, bads = WEAR[kind][category]
        good, bad = self.rng.choice(goods), self.rng.choice(bads)
        self.note(f"{category.lower()} to put on: {good} or {bad}", length)
        self.put("toy", 3, key=self.good(), x=spread * s, count=2, every=1.8)
        self.put(kind, 12, key=good, x=spread * s)
        self.put(kind, 12, key=bad, x=-spread * s)
        if self.curve.baits >= 2:
            self.put("toy", 6, key=self.bad(), x=0.0, count=self.curve.baits - 1, every=1.8)
        self.seg(length)

    def fitting(self, kind, *categories):
        """The last fitting before the finish: one choice to wear after another, nothing else, so how she is dressed decides the run."""
        length = 10 * len(categories) + 8
        self.note("the last fitting: " + ", ".join(c.lower() for c in categories) + " to choose, one after another", length)
        self.quiet.append((self.z, self.z + length))
        for i, category in enumerate(categories):
            s = self.side()
            goods, bads = WEAR[kind][category]
            self.put(kind, 6 + 10 * i, key=self.rng.choice(goods), x=self.curve.spread * s)
            self.put(kind, 6 + 10 * i, key=self.rng.choice(bads), x=-self.curve.spread * s)
        self.seg(length)

    def wear_bait(self, kind, category, length=24):
        """A bad thing to wear right on the line she runs, the good one off to the side behind a toy to dodge."""
        s = self.side()
        goods, bads = WEAR[kind][category]
        good, bad = self.rng.choice(goods), self.rng.choice(bads)
        self.note(f"a bait: {bad} on the middle line, {good} out to one side", length)
        self.put(kind, 8, key=bad, x=0.0)
        self.put("toy", 11, key=self.bad(), x=1.2 * s)
        self.put(kind, 15, key=good, x=1.3 * s)
        self.seg(length)

    # --- the snatch run: babies to rob, toys to grab, slaloms the chasers trip in, a wall that freezes them ---------
    def chase(self, babies=3, dancers=0, hurdles=None):
        """A slalom of deadly hurdles on alternate halves, each reaching over the middle, with a baby holding a toy in
        the gap beside each of the first ones: she weaves through robbing them, and every chaser, cutting her corners
        from behind, runs into a hurdle; two more hurdles follow the last baby for its chaser."""
        hurdles = hurdles or babies + 2
        gap = self.curve.slalom
        length = round(hurdles * gap + 10, 1)
        s = self.side()
        self.note(f"{babies} babies to rob in a slalom of {hurdles} deadly hurdles {gap:g} apart: she weaves, the chasers behind her trip", length)
        for i in range(hurdles):
            side = (1 if i % 2 else -1) * s
            self.put("hurdle", 8 + i * gap, key="Kill", x=0.8 * side, size=[2.0, 0.8, 0.5])
            if i < babies:
                extra = {"dance": True} if i < dancers else {}
                self.put("snatch", 8 + i * gap, key=self.rng.choice(SNATCH_BABIES), x=-1.05 * side, **extra)
        self.seg(length)

    def grab(self, bad_beside=True, length=26):
        """A line of toys to snatch into the bag, bad ones beside it."""
        s = self.side()
        self.note("toys by the roadside to snatch into the bag" + (", bad ones beside them" if bad_beside else ""), length)
        self.put("snatch", 6, key=self.rng.choice(SNATCH_GOOD), x=-0.9 * s, count=3, every=2.2, dx=0.5 * s)
        if bad_beside:
            self.put("snatch", 10, key=self.rng.choice(SNATCH_BAD), x=1.0 * s, count=2 + self.curve.baits // 2, every=3.0)
        self.seg(length)

    def blocks(self, length=22):
        """Stacks of toy blocks on her line that scatter as she bumps them, a toy after each."""
        s = self.side()
        self.note("stacks of toy blocks that scatter as she runs through, a toy behind each", length)
        self.put("snatch", 6, key="ToyBlocks", x=-0.6 * s)
        self.put("snatch", 9, key=self.rng.choice(SNATCH_GOOD), x=-0.6 * s)
        self.put("snatch", 14, key="ToyBlocks", x=0.7 * s)
        self.put("snatch", 17, key=self.rng.choice(SNATCH_GOOD), x=0.7 * s)
        self.seg(length)

    def stopwall(self, length=16):
        """The ribbon arch that freezes every chaser behind her for the rest of the run."""
        self.note("the ribbon arch: every chaser behind her freezes where it stands", length)
        self.put("stopwall", 8)
        self.seg(length)

    def calm(self, length=20):
        self.note("a calm stretch: a few coins to breathe", length)
        self.put("cash", 6, value=10, x=0.0, count=3, every=2.2)
        self.seg(length)

    def finish(self, run_out=36):
        self.note("the finish line, then room for the ending", run_out)
        self.put("finish", 6)
        self.seg(run_out)

    # --- the career run: a career gate early, then rows of the careers' items, the chosen career's good, all others' bad
    def careers(self, left, right, length=30):
        """The career gate pair: coins lead up to it, then nothing to pick until the choice is made."""
        self.careers_on = (left, right)
        self.note(f"a career gate pair, {left} or {right}; every item after it counts for the one chosen", length)
        self.put("cash", 4, value=10, x=0.0, count=3, every=1.4)
        self.put("careergate", 16, left=left, right=right)
        self.seg(length)

    def bait(self):
        """A career neither gate offered: always a bad pick."""
        return self.rng.choice([c for c in CAREERS if c not in self.careers_on])

    def lanes(self, length=26, bait=False):
        """The two offered careers in rows on the two halves, so either choice has its line; a bait row down the middle."""
        a, b = self.careers_on
        s = self.side()
        self.note(f"{a} items on one half, {b} on the other" + (", a bait career down the middle" if bait else ""), length)
        self.put("career", 5, key=a, x=1.1 * s, count=4, every=2.0)
        self.put("career", 5, key=b, x=-1.1 * s, count=4, every=2.0)
        if bait:
            self.put("career", 7, key=self.bait(), x=0.0, count=3, every=2.6)
        self.seg(length)

    def crossing(self, length=30):
        """Each offered career in a row pulling across the track, the two rows crossing, one after the other."""
        a, b = self.careers_on
        s = self.side()
        self.note(f"a row of {a} pulling across, then a row of {b} pulling back", length)
        self.put("career", 4, key=a, x=-1.2 * s, count=5, every=1.8, dx=0.6 * s)
        self.put("career", 17, key=b, x=1.2 * s, count=5, every=1.8, dx=-0.6 * s)
        self.seg(length)

    def mixed(self, length=28):
        """Three lanes, each a different career in turn, so the good line moves from lane to lane."""
        a, b = self.careers_on
        c = self.bait()
        self.note(f"three lanes changing careers as they go: {a}, {b} and the bait {c} take turns in each", length)
        order = [a, b, c]
        self.rng.shuffle(order)
        for row in range(3):
            for lane, x in enumerate((-1.2, 0.0, 1.2)):
                self.put("career", 5 + row * 7, key=order[(lane + row) % 3], x=x, count=2, every=2.2)
        self.seg(length)

    def narrow_careers(self, length=26):
        """A narrow stretch: the offered careers side by side, a bait at the end of each."""
        a, b = self.careers_on
        width = round(self.curve.narrow + 0.2, 1)
        self.note(f"a narrow stretch {width:g} wide, {a} and {b} side by side, a bait to dodge at the end", length)
        self.put("career", 4, key=a, x=-0.55, count=4, every=2.0)
        self.put("career", 4, key=b, x=0.55, count=4, every=2.0)
        self.put("career", 15, key=self.bait(), x=0.0)
        self.seg(length, width=width)

    # --- pacing: a gate pair at least every 9 to 14 s of running, by the curve ------------------------------------
    def pace_gates(self, clear=6.0):
        """Where two gates (or the start and a gate) stand further apart than the curve's gap, puts one more as near
        half-way between them as leaves `clear` to everything else (or, where nothing does, as near as may be), twice that before something to wear (it comes in a
        pair across the track, and after a gate she needs the room to cross to her side), and none in a quiet stretch
        (the last fitting). A gap with no such place is left as it is."""
        most = self.curve.gap
        unfilled = set()
        while True:
            gates = sorted(e["z"] for e, _ in self.objects if e and e["kind"] in CHOICES)
            finish = next(e["z"] for e, _ in self.objects if e and e["kind"] == "finish")
            marks = [0.0] + gates + [finish]
            gap = next(((a, b) for a, b in zip(marks, marks[1:])
                        if (b - a > most and b != finish or b - a > most + 12) and (a, b) not in unfilled), None)
            if gap is None:
                return
            taken = [e["z"] for e, _ in self.objects if e]
            worn = [e["z"] for e, _ in self.objects if e and e["kind"] in WEAR]
            half = (gap[0] + gap[1]) / 2
            # Nearest half-way first; where nothing leaves `clear` to the rest (a slalom), the nearest that only keeps
            # clear of the quiet stretches and of what is worn.
            spots = [z for z in sorted(range(int(gap[0]) + 8, int(gap[1]) - 7), key=lambda z: abs(z - half))
                     if all(not 0 < t - z < 2 * clear for t in worn) and not any(a <= z <= b for a, b in self.quiet)]
            spot = next((z for z in spots if all(abs(z - t) > clear for t in taken)), spots[0] if spots else None)
            if spot is None:
                unfilled.add(gap)
                continue
            left, right = self.rng.choice(GATES)
            entry = {"kind": "gate", "left": left, "right": right, "z": float(spot)}
            check(entry)
            at = next(i for i, (e, _) in enumerate(self.objects) if e and e["z"] > spot)
            self.objects.insert(at, (entry, None))
            self.objects.insert(at, (None, f"{spot:g}: a gate pair, {left} or {right}, to keep the choices coming"))

    # --- how hard it is ------------------------------------------------------------------------------------------
    def sided_count(self, entry):
        """How many good and bad picks an entry puts on the track (a gate pair or a decor wall one of each, a row every
        copy). A career item is bad when its career is neither the gate's offer (a bait, bad whichever she chose) and
        good otherwise, since one of the two offered is her line; a snatch is bad for the bad toys."""
        n = entry.get("count", 1)
        kind, key = entry["kind"], entry.get("key")
        if kind in CHOICES:
            return 1, 1
        if kind == "hurdle":
            return 0, n
        if kind == "decordoor":
            return (0, 1) if entry.get("bad") else (1, 0)
        if kind == "career":
            return (0, n) if entry in self.career_baits else (n, 0)
        if kind == "snatch":
            return (0, n) if key in SNATCH_BAD else (n, 0)
        if kind == "simple":
            return (n, 0) if key == "Good" else (0, n)
        table = {"toy": GAME["toys"]}.get(kind) or GAME.get(kind) if kind in ("toy", "bride", "outfit") else None
        if table is None:
            return 0, 0
        return (n, 0) if key in table["good"] else (0, n)

    def difficulty(self):
        """How hard the layout is: where its finish stands, its choices a minute of running (each gate pair, decor
        wall and career gate, and each beat with something bad to steer round) and its share of bad picks among
        everything that moves the bar."""
        choices = goods = bads = 0
        beat_bad = False
        for entry, _ in self.objects + [(None, None)]:
            if entry is None:
                choices += beat_bad
                beat_bad = False
                continue
            good, bad = self.sided_count(entry)
            goods, bads = goods + good, bads + bad
            if entry["kind"] in CHOICES | {"careergate"}:
                choices += 1
            elif bad:
                beat_bad = True
        finish = next(e["z"] for e, _ in self.objects if e and e["kind"] == "finish")
        return finish, choices * 60 * RUN_SPEED / finish, bads / max(1, goods + bads)

    # --- writing --------------------------------------------------------------------------------------------------
    def text(self):
        lines = ["{", f"  // {self.title} (difficulty {self.curve.difficulty:g} of 10)", f'  "width": {self.width:g},', '  "segments": [']
        for i, (entry, comment) in enumerate(self.segments):
            comma = "," if i < len(self.segments) - 1 else ""
            # Each stretch says where it lies along the track, so a layout reads by eye against its objects.
            lines.append(f"    {dumps(entry) + comma:<38} // {comment}")
        lines += ["  ],", '  "objects": [']
        entries = [o for o in self.objects if o[0] is not None]
        written = 0
        for entry, comment in self.objects:
            if entry is None:
                lines.append(f"    // {comment}")
                continue
            written += 1
            comma = "," if written < len(entries) else ""
            lines.append(f"    {dumps(entry)}{comma}")
        lines += ["  ]", "}", ""]
        return "\n".join(lines)


def dumps(entry):
    return "{ " + ", ".join(f'"{k}": {json.dumps(v)}' for k, v in entry.items()) + " }"


def compose(name, title, difficulty, seed, recipe, pace_gates=True):
    layout = Layout(name, title, difficulty, seed)
    for beat in recipe:
        if isinstance(beat, str):
            getattr(layout, beat)()
        else:
            getattr(layout, beat[0])(*beat[1:])
    if pace_gates:
        layout.pace_gates()
    return layout


# The recipes, each with its visit's difficulty (1 to 10; Curve says what it changes). The game's visits go round the
# scenes (every scene's first visit, then every second one...), so the curve rises by visit and, within a round, a
# little by scene: level 1 forgives most, and the wedding's last visit asks the most.
LEVELS = {
    # Level 1's bar is a five-costume meter, and the good dad already steps her up one: six good toys (a gate counts two)
    # take her on to the top, so its visits hand them out one at a time between coins, keys, crates and things to
    # dodge, and the top costume comes in the last third; a few more there make up for a slip on the way.
    "Level1_A": ("Level 1, first visit: wide and kind, one good thing at a time on the natural line, one easy gate", 1, [
        ("warmup", 30, 1), "keys", "calm", ("choice", 22, 1, True), "boosts", ("gate", ("Milk", "Rum")), "wall",
        "calm", "door", "keys", ("choice", 22, 1, True), "boosts", "calm", ("reward", "Car", 26, 1),
        ("choice", 22, 1, True), "calm", ("choice", 22, 3, True), "calm", "finish"]),
    "Level1_B": ("Level 1, second visit: a climb, hurdles and the first narrow bit", 3, [
        ("warmup", 30, 1), ("pull", True, 26, 1), "keys", ("gate", ("Salad", "Burger")), "calm", ("hurdles", "Stumble", 34, 0),
        "boosts", ("climb", 7, 26, 1), "door", "dodge", ("reward", "Wings", 26, 1), ("narrow", 26, 2),
        ("choice", 22, 3), ("pull", True, 26, 2), "finish"]),
    "Level2_A": ("Level 2, first visit: the baby's makeover, pyjamas, a bow and a hat to choose, wide apart", 2, [
        "warmup", ("reward", "Car"), ("wear", "outfit", "Pyjamas"), "pull", ("gate",), ("wear", "outfit", "Hairs"), "zone", ("gate",),
        ("wear", "outfit", "TieBows"), ("gate",), ("wear", "outfit", "Hats"), "keys", ("gate",),
        ("wear", "outfit", "Diapers"), ("wear", "outfit", "Pyjamas"), ("fitting", "outfit", "Pyjamas", "Hats", "Diapers"), "finish"]),
    "Level2_B": ("Level 2, second visit: the drink pad and things to weave round between the outfits", 4, [
        "warmup", ("wear", "outfit", "Diapers"), ("gate",), "drunk", ("wear", "outfit", "Pyjamas"), "dodge", ("gate",),
        ("wear", "outfit", "Hats"), ("gate",), ("wear", "outfit", "TieBows"), ("wear_bait", "outfit", "Diapers"), ("gate",),
        ("reward", "Wings"), ("wear", "outfit", "Hairs"), ("wear", "outfit", "Pyjamas"), ("fitting", "outfit", "Pyjamas", "Hats", "Diapers"), "finish"]),
    "Level2_C": ("Level 2, third visit: baits on the line she runs, hurdles, choices closer together", 6, [
        "warmup", ("reward", "Car"), ("wear", "outfit", "Pyjamas"), ("gate",), ("wear_bait", "outfit", "Hats"), "hurdles", ("gate",),
        ("wear", "outfit", "Diapers"), ("wear_bait", "outfit", "Hairs"), ("gate",),
        ("wear", "outfit", "TieBows"), ("gate",), ("wear_bait", "outfit", "Pyjamas"), ("wear", "outfit", "Hats"), ("wear", "outfit", "Diapers"), ("fitting", "outfit", "Pyjamas", "Hats", "Diapers"), "finish"]),
    "Level2_D": ("Level 2, fourth visit: a side zone and every bait at once", 8, [
        "warmup", ("wear_bait", "outfit", "Diapers"), ("gate",), ("wear_bait", "outfit", "Hats"), ("wear", "outfit", "Hats"),
        ("gate",), ("wear_bait", "outfit", "TieBows"), "zone", ("wear", "outfit", "Pyjamas"), ("gate",), ("reward", "Wings"),
        ("wear_bait", "outfit", "Hairs"), ("gate",), ("wear", "outfit", "Hats"), ("wear", "outfit", "Diapers"), ("fitting", "outfit", "Pyjamas", "Hats", "Diapers"), "finish"]),
    "Level3_A": ("Level 3, first visit: a bride's run, a dress, a veil and a bouquet to choose, wide apart", 2, [
        "warmup", ("wear", "bride", "Clothes"), "pull", ("gate",), ("wear", "bride", "Hairs"), "arc", ("weather", "Wind"),
        ("wear", "bride", "Boughet"), ("gate",), "steps", ("wear", "bride", "Clothes"), ("gate",),
        ("reward", "MotherWing"), ("wear", "bride", "Hairs"), ("fitting", "bride", "Clothes", "Hairs", "Boughet"), "finish"]),
    "Level3_B": ("Level 3, second visit: narrow stretches and hurdles between the dresses", 4, [
        "warmup", ("wear", "bride", "Hairs"), ("gate",), "narrow", ("wear", "bride", "Clothes"), "hurdles", ("gate",),
        ("wear", "bride", "Boughet"), ("gate",), ("wear", "bride", "Clothes"), "zone", ("gate",),
        ("reward", "MotherWing"), ("wear", "bride", "Boughet"), ("fitting", "bride", "Clothes", "Hairs", "Boughet"), "finish"]),
    "Level3_C": ("Level 3, third visit: baits on the line she runs, hurdles, choices closer together", 6, [
        "warmup", ("wear", "bride", "Clothes"), ("gate",), ("wear_bait", "bride", "Hairs"), ("gate",),
        ("wear", "bride", "Boughet"), "hurdles", ("wear_bait", "bride", "Clothes"), ("gate",), ("reward", "MotherWing"),
        ("wear", "bride", "Hairs"), ("gate",), ("wear_bait", "bride", "Boughet"), ("wear", "bride", "Clothes"), ("fitting", "bride", "Clothes", "Hairs", "Boughet"), "finish"]),
    "Level3_D": ("Level 3, fourth visit: a narrow aisle of choices, a climb, every bait at once", 8, [
        "warmup", ("wear_bait", "bride", "Clothes"), ("gate",), ("wear", "bride", "Hairs"), "narrow",
        ("gate",), ("wear_bait", "bride", "Boughet"), "climb", ("wear", "bride", "Clothes"), ("gate",),
        ("wear_bait", "bride", "Hairs"), ("reward", "MotherWing"), ("wear", "bride", "Boughet"), ("wear", "bride", "Clothes"), ("fitting", "bride", "Clothes", "Hairs", "Boughet"), "finish"]),
    "Level4_A": ("Level 4, first visit: a career run, the gate early, each career with its own line", 3, [
        "warmup", ("careers", "Football", "Astranout"), "lanes", "calm", "crossing", ("gate", ("Book", "TV")), "lanes",
        "steps", ("lanes", 26, True), "boosts", "crossing", ("reward", "Car"), "lanes", "calm", "finish"]),
    "Level4_B": ("Level 4, second visit: bait careers between the lines, rain, a climb", 5, [
        "warmup", ("careers", "Police", "Teacher"), ("lanes", 26, True), ("weather", "Rain"), "crossing",
        ("gate", ("Work", "Party")), "mixed", "climb", ("lanes", 26, True), "keys", "mixed", ("reward", "Wings"),
        "crossing", ("lanes", 26, True), "finish"]),
    "Level5_A": ("Level 5, first visit: the snatch run, babies to rob in slaloms that shake the chasers off", 3, [
        "warmup", "grab", ("chase", 2), ("gate",), "blocks", ("chase", 3, 1), ("gate",), "grab", ("reward", "Car"),
        ("chase", 3), ("gate",), "stopwall", "blocks", "calm", "finish"]),
    "Level5_B": ("Level 5, second visit: more babies, a climb, the slaloms tighter", 5, [
        "warmup", ("chase", 3, 1), ("gate",), "grab", "climb", ("chase", 3, 0), ("gate",), "blocks",
        ("chase", 4, 2), ("gate",), ("reward", "Wings"), "stopwall", "finish"]),
    # The wedding scene is decorated as she runs: decor walls take the place of most gates, on level ground, since
    # the rug lies along the ramp and the chairs stand on the grass.
    "Level6_A": ("Level 6, first visit: the wedding, decorated as she runs, one gentle choice after another", 4, [
        "warmup", ("pull", False), ("decor", "Chairs"), "arc", ("decor", "Rug"), ("gate",), "choice",
        ("decor", "Side_Decore"), "calm", ("decor_door", "Special"), ("decor", "Sky"), ("reward", "MotherWing"), "pull",
        ("decor", "FireWorks"), "arc", "calm", "finish"]),
    "Level6_B": ("Level 6, second visit: hurdles and a narrow aisle between the decorations", 6, [
        "warmup", "choice", ("decor", "Side_Decore"), "hurdles", ("decor", "Chairs"), "narrow", ("gate",),
        ("decor", "Weather"), "drunk", ("decor", "Rug"), "zone", ("decor", "Sky"), ("reward", "Car"),
        ("decor", "FireWorks"), "pull", "finish"]),
    "Level4_C": ("Level 4, third visit: lanes that change careers, hurdles between them, a narrow stretch", 7, [
        "warmup", ("careers", "Astranout", "Police"), "mixed", "hurdles", ("lanes", 26, True), ("gate", ("Yoga", "Party")),
        "narrow_careers", "calm", "crossing", "door", "mixed", ("reward", "Car"), ("lanes", 26, True), "lanes", "finish"]),
    "Level4_D": ("Level 4, fourth visit: every career at once, narrow and quick", 9, [
        "warmup", ("careers", "Teacher", "Football"), "mixed", "narrow_careers", "boosts", "mixed",
        ("gate", ("Salad", "Burger")), "hurdles", "calm", "crossing", "narrow_careers", ("reward", "Wings"), "mixed", "lanes", "finish"]),
    # The snatch run's later visits, after the rest so that the earlier layouts keep their draws.
    "Level5_C": ("Level 5, third visit: dancing babies, a narrow bit and the drink pad between the chases", 7, [
        "warmup", "blocks", ("chase", 3, 2), ("gate",), "narrow", ("chase", 3, 1), ("gate",), "drunk",
        ("reward", "Car"), ("chase", 4, 3), ("gate",), "stopwall", "grab", "finish"]),
    "Level5_D": ("Level 5, fourth visit: every baby on the lane, slaloms one after another", 9, [
        "warmup", ("chase", 4, 1), ("gate",), "grab", ("chase", 4, 2), ("gate",), "blocks", "grab",
        ("chase", 5, 3), ("gate",), "stopwall", ("reward", "Wings"), "calm", "finish"]),
    "Level6_C": ("Level 6, third visit: lone doors among the walls, wind, baits beside the good lines", 8, [
        "warmup", ("decor", "Sky"), "pull", ("decor", "Chairs"), "choice", ("decor_door", "Decore"), ("gate",),
        ("weather", "Wind"), ("decor", "Weather"), "hurdles", ("decor", "Rug"), "narrow", ("decor", "Side_Decore"),
        ("decor_door", "Special"), ("decor", "FireWorks"), ("reward", "MotherWing"), "finish"]),
    "Level6_D": ("Level 6, fourth visit: every trick at once, and walls whose bad side is a different thing", 10, [
        "warmup", "choice", ("decor", "Chairs", "Side_Decore"), "hurdles", ("decor", "Rug", "Chairs"), "narrow",
        ("gate",), "drunk", ("decor", "FireWorks", "Weather"), "zone", ("decor", "Side_Decore", "Rug"),
        ("decor_door", "Decore", True), ("decor", "Sky"), ("reward", "MotherWing"), "pull", "finish"]),
    # One of the bride's visits is to a garden she decorates for the day.
    "Level3_Garden": ("Level 3, the garden: the bride decorates the lawn for the day as she runs", 9, [
        "warmup", "pull", ("gate",), ("decor", "Side_Decore"), "arc", ("decor", "Chairs"), "choice", ("gate",),
        ("decor", "Rug"), ("weather", "Wind"), "dodge", ("decor", "Sky"), ("reward", "MotherWing"), "pull",
        ("decor", "FireWorks"), "choice", "finish"]),
    # Level 1's later visits: more choices and closer, bad things crowding the one good one, narrower stretches.
    "Level1_C": ("Level 1, third visit: closer choices, each good toy among bad ones, bad ones to weave round, two narrow bits", 5, [
        ("warmup", 30, 1), ("choice", 22, 1), "dodge", "keys", ("choice", 22, 2), ("gate",), "dodge",
        ("hurdles", "Stumble", 34, 0), "door", "dodge", ("narrow", 26, 1), ("choice", 22, 2),
        ("narrow", 26, 1), ("reward", "Car", 26, 1), ("pull", True, 26, 4), "finish"]),
    "Level1_D": ("Level 1, fourth visit: a fenced half, the drink pad, baits beside every good toy", 7, [
        ("warmup", 30, 1), ("choice", 22, 1), "dodge", ("zone", 24, 1), "keys", ("gate",), "dodge",
        ("hurdles", "Stumble", 34, 0), ("drunk", 26, 0), ("choice", 22, 1), "door",
        ("narrow", 26, 1), "dodge", ("reward", "Wings", 26, 2), ("pull", True, 26, 3), "finish"]),
}

PROPS = {"Level1_A": ["ToyProp", "BabyPlaygroundProp"], "Level3_A": ["DanceProp"], "Level6_A": ["DanceProp", "ToyProp"]}

def visits():
    """Each level scene's visits in the order the game plays them, from its level list (Resources/Levels.json)."""
    path = os.path.join("src", "LullabyLane.Game", "Resources", "Levels.json")
    with open(path) as f:
        text = "\n".join(line for line in f if not line.lstrip().startswith("//"))
    return [[os.path.splitext(os.path.basename(t))[0] for t in level["tracks"]] for level in json.loads(text)]


def curve_problems(layouts, scenes):
    """Where a scene's curve falls: a later visit given no higher a difficulty than the one before it, or coming out
    with fewer choices a minute or a smaller share of bad picks than the scene's first visit."""
    problems = []
    for scene in scenes:
        ours = [name for name in scene if name in layouts]
        if not ours:
            continue
        first = layouts[ours[0]]
        _, first_pace, first_bad = first.difficulty()
        for before, name in zip(ours, ours[1:]):
            layout = layouts[name]
            _, pace, bad = layout.difficulty()
            if layout.curve.difficulty <= layouts[before].curve.difficulty:
                problems.append(f"{name} has difficulty {layout.curve.difficulty:g}, no higher than {before}'s {layouts[before].curve.difficulty:g} before it")
            if pace < first_pace or bad < first_bad:
                problems.append(f"{name} comes out easier than {ours[0]}: {pace:.1f} choices a minute and {100 * bad:.0f}% bad picks "
                                f"against {first_pace:.1f} and {100 * first_bad:.0f}%")
    return problems


def shipped():
    """Every layout the recipes write, by name."""
    layouts = {}
    for seed, (name, (title, difficulty, recipe)) in enumerate(LEVELS.items()):
        # The first level's visits place their own gates: each one is two good toys on a bar that must climb slowly. A career run's choices are its career
        # items; a gate of the usual kind would move the bar three of them at once and drown the career out.
        layouts[name] = compose(name, title, difficulty, 100 + seed, recipe, pace_gates=not name.startswith(("Level1_", "Level4_")))
    return layouts


def main(check_only, stats=False):
    layouts = shipped()
    problems = curve_problems(layouts, visits())
    if problems:
        print("the difficulty curve falls (change the recipe or its difficulty):", *problems, sep="\n  ", file=sys.stderr)
        return 1
    if stats:
        for scene in visits():
            for name in (n for n in scene if n in layouts):
                finish, pace, bad_share = layouts[name].difficulty()
                print(f"{name} (difficulty {layouts[name].curve.difficulty:g}): finish at {finish:g} ({finish / RUN_SPEED:.0f} s of running), "
                      f"{pace:.1f} choices a minute, {100 * bad_share:.0f}% of its picks bad")
        return 0
    stale = []
    for name, layout in layouts.items():
        path = os.path.join(OUT, name + ".json")
        text = layout.text()
        if check_only:
            with open(path) as f:
                if f.read() != text:
                    stale.append(path)
            continue
        with open(path, "w") as f:
            f.write(text)
        print(f"{name}: {layout.z:g} units")
    if stale:
        print("these layouts are not what their recipes write (run python3 tools/tracks/compose.py and commit them):", *stale, sep="\n  ", file=sys.stderr)
        return 1
    if check_only:
        print(f"compose: the {len(LEVELS)} layouts are what their recipes write, and every scene's curve rises")
    return 0


if __name__ == "__main__":
    sys.exit(main("--check" in sys.argv[1:], stats="--stats" in sys.argv[1:]))
