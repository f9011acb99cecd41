#!/usr/bin/env python3
"""Fault run against the built game: SIGKILLs at random moments of headless autoplay, damaged and
unplayable profiles, stop signals, a full disk and a second copy on one profile. Prints one line
per kind with what was tried and what held, and exits non-zero when anything did not.

    dotnet build src/App && python3 tests/FaultRun/fault_run.py [--kills 120] [--seed 1]

The full-disk part mounts a tmpfs and is skipped when that is not allowed (not root)."""
import argparse, json, os, random, re, shutil, signal, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DLL = os.path.join(ROOT, "src", "App", "bin", "Debug", "net10.0", "PilePick.dll")
PLAY_ON = ["--headless", "--autoplay", "--frames", "100000000"]
LEVEL_LINE = re.compile(r"GameLevel (Start|Win)=level_(\d+)")
results = []


def start(data, args, out):
    env = {k: v for k, v in os.environ.items() if not k.startswith("PILEPICK_")}
    return subprocess.Popen(["dotnet", DLL, *args, "--data-dir", data], stdout=out, stderr=subprocess.STDOUT, env=env,
                            preexec_fn=default_signals)


def default_signals():
    # As a terminal starts the game: a run started in the background ignores SIGINT, and the game
    # rightly keeps a signal its parent ignores.
    for sig in (signal.SIGINT, signal.SIGHUP, signal.SIGTERM, signal.SIGQUIT):
        signal.signal(sig, signal.SIG_DFL)


def finish(p, limit=30):
    """The exit code, or None when the game had to be killed for not ending in time."""
    try:
        return p.wait(limit)
    except subprocess.TimeoutExpired:
        p.kill()
        p.wait()
        return None


def run(data, args, limit=120):
    with tempfile.TemporaryFile("w+") as out:
        p = start(data, args, out)
        code = finish(p, limit)
        out.seek(0)
        return code, out.read()


def profile(data):
    """The profile's entries, or None when it is missing or not whole."""
    try:
        with open(os.path.join(data, "profile.json"), "rb") as f:
            doc = json.loads(f.read().decode("utf-8"))
        if doc.get("version") != 1 or not isinstance(doc.get("entries"), dict):
            return None
        return doc["entries"]
    except (OSError, ValueError):
        return None


def recent(entries):
    return entries.get("recentlevel", {}).get("i", 1) if entries else None


def report(kind, tried, held, note=""):
    results.append((kind, tried, held))
    print(f"{kind:<28} tried {tried:>4}  held {held:>4}  {note}", flush=True)


def kills(n, rng):
    data = tempfile.mkdtemp(prefix="fault-kill-")
    intact = 0
    last = 1
    problems = []
    for i in range(n):
        with open(os.devnull, "w") as out:
            p = start(data, PLAY_ON, out)
            time.sleep(rng.uniform(0.3, 3.0))
            p.send_signal(signal.SIGKILL)
            p.wait()
        entries = profile(data)
        level = recent(entries)
        aside = [f for f in os.listdir(data) if ".corrupt-" in f]
        never_saved = last == 1 and not os.path.exists(os.path.join(data, "profile.json"))
        if never_saved or (entries is not None and level >= last and not aside):
            intact += 1
            last = level or last
        else:
            problems.append((i, level, aside))
    report("SIGKILL mid-play", n, intact, f"profile whole after each, never behind the last (reached level {last}) {problems[:3]}")
    shutil.rmtree(data, ignore_errors=True)


def good_profile():
    data = tempfile.mkdtemp(prefix="fault-good-")
    run(data, ["--headless", "--autoplay", "--frames", "3000"])
    with open(os.path.join(data, "profile.json"), "rb") as f:
        content = f.read()
    shutil.rmtree(data, ignore_errors=True)
    return content


def damaged_variants(good, rng, n):
    fixed = [b"", b"\x00" * 64, b"\xef\xbb\xbf", b"[1,2,3]", b"null", b'{"version":2,"entries":{}}',
             b'{"version":1,"entries":[]}', b'{"version":1,"entries":{"Gold":5}}',
             b'{"version":1,"entries":{"Gold":{"i":"5"}}}', b'{"version":1,"entries":{"Gold":{"i":1e40}}}',
             b'{"version":1,"entries":{"Gold":{"i":5,"s":"x"}}}', good + b"x", good.replace(b"{", b"[", 1)]
    out = list(fixed)
    while len(out) < n:
        b = bytearray(good)
        if rng.random() < 0.5:
            b = b[:rng.randrange(1, len(b) - 1)]
        else:
            for _ in range(rng.randint(1, 4)):
                b[rng.randrange(len(b))] = rng.randrange(256)
        out.append(bytes(b))
    return out


def damaged(good, rng, n):
    held = 0
    aside_count = 0
    bad = []
    for i, content in enumerate(damaged_variants(good, rng, n)):
        data = tempfile.mkdtemp(prefix="fault-damaged-")
        with open(os.path.join(data, "profile.json"), "wb") as f:
            f.write(content)
        code, text = run(data, ["--headless", "--frames", "900"])
        asides = [f for f in os.listdir(data) if ".corrupt-" in f]
        kept = asides and open(os.path.join(data, asides[0]), "rb").read() == content
        told = "notice: " in text and (asides and asides[0] in text)
        loaded = not asides and profile(data) is not None
        if code == 0 and "Unhandled" not in text and ((kept and told) or loaded):
            held += 1
            aside_count += bool(kept)
        else:
            bad.append((i, code, content[:40]))
        shutil.rmtree(data, ignore_errors=True)
    report("damaged profiles", n, held, f"{aside_count} set aside byte for byte and told, the rest still readable {bad[:3]}")


UNPLAYABLE = [("recentlevel", {"i": 0}), ("recentlevel", {"i": -5}), ("recentlevel", {"i": 2147483647}),
              ("recentlevel", {"i": -2147483648}), ("lang", {"i": 99}), ("lang", {"i": -1}),
              ("PowerNum", {"i": -3}), ("PowerNum", {"i": 2147483647}), ("Gold", {"i": -100}),
              ("InfinitePower", {"f": "Infinity"}), ("InfinitePower", {"f": "NaN"}), ("SpecialOffer", {"f": "-Infinity"}),
              ("today", {"s": "\u0000"}), ("time_power", {"s": "garbage"}), ("recentlevel", {"s": "3"})]


def unplayable():
    held = 0
    bad = []
    for key, value in UNPLAYABLE:
        data = tempfile.mkdtemp(prefix="fault-value-")
        with open(os.path.join(data, "profile.json"), "w") as f:
            json.dump({"version": 1, "entries": {"FirstLoginGame": {"i": 1}, key: value}}, f)
        code, text = run(data, ["--headless", "--autoplay", "--frames", "6000"])
        won = LEVEL_LINE.findall(text)
        ok = code == 0 and "Unhandled" not in text and any(k == "Win" for k, _ in won) and all(int(n) >= 1 for _, n in won)
        held += ok
        if not ok:
            bad.append((key, value, code))
        shutil.rmtree(data, ignore_errors=True)
    report("unplayable profile values", len(UNPLAYABLE), held, f"each played and won levels >= 1, no crash {bad}")


def expected_level(text):
    found = LEVEL_LINE.findall(text)
    kind, n = found[-1]
    n = int(n)
    return (n + 1, n + 1) if kind == "Win" else (n, n + 1)


def wait_for(path, pattern, limit=60):
    end = time.time() + limit
    while time.time() < end:
        with open(path, errors="replace") as f:
            if re.search(pattern, f.read()):
                return True
        time.sleep(0.05)
    return False


def signals(rounds, rng):
    tried = held = 0
    bad = []
    for sig in [signal.SIGTERM, signal.SIGINT, signal.SIGHUP, signal.SIGQUIT] * rounds:
        data = tempfile.mkdtemp(prefix="fault-signal-")
        log = os.path.join(data, "..", os.path.basename(data) + ".out")
        with open(log, "w") as out:
            p = start(data, PLAY_ON, out)
            wait_for(log, r"Win=level_2\b")
            time.sleep(rng.uniform(0, 1.5))
            p.send_signal(sig)
            code = finish(p)
        text = open(log, errors="replace").read()
        least, most = expected_level(text)
        level = recent(profile(data))
        tried += 1
        if code == 0 and level is not None and least <= level <= most:
            held += 1
        else:
            bad.append((sig.name, code, level, least))
        os.remove(log)
        shutil.rmtree(data, ignore_errors=True)
    report("SIGTERM/SIGINT/SIGHUP/SIGQUIT", tried, held, f"exit 0 with the last level saved {bad[:3]}")


def display_lost(rounds, rng):
    """The X server going away mid-play (windowed): Xlib ends the game, after the exit save."""
    if not shutil.which("Xvfb"):
        print("display lost                 skipped (no Xvfb)")
        return
    tried = held = 0
    bad = []
    for i in range(rounds):
        number = 800 + (os.getpid() + i) % 150
        server = subprocess.Popen(["Xvfb", f":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                  stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{number}"):
                break
            time.sleep(0.05)
        data = tempfile.mkdtemp(prefix="fault-display-")
        log = os.path.join(data, "..", os.path.basename(data) + ".out")
        os.environ["DISPLAY"] = f":{number}"
        with open(log, "w") as out:
            p = start(data, ["--autoplay"], out)
            wait_for(log, r"Win=level_1\b")
            time.sleep(rng.uniform(0, 1.5))
            server.kill()
            server.wait()
            code = finish(p)
        text = open(log, errors="replace").read()
        least, most = expected_level(text)
        level = recent(profile(data))
        tried += 1
        said = "display was lost: the progress was saved" in text
        if code == 1 and said and level is not None and least <= level <= most:
            held += 1
        else:
            bad.append((code, said, level, least))
        os.remove(log)
        shutil.rmtree(data, ignore_errors=True)
    report("display lost", tried, held, f"exit 1 after the exit save, the last level saved {bad[:3]}")


def full_disk():
    mount = tempfile.mkdtemp(prefix="fault-disk-")
    if subprocess.run(["mount", "-t", "tmpfs", "-o", "size=1024k,mode=0700", "tmpfs", mount], capture_output=True).returncode != 0:
        os.rmdir(mount)
        print("full disk                    skipped: cannot mount a tmpfs here")
        return
    tried = held = 0
    try:
        def fill():
            with open(os.path.join(mount, "filler"), "ab", buffering=0) as f:
                try:
                    while True:
                        f.write(b"\0" * 4096)
                except OSError:
                    pass
                try:
                    while True:
                        f.write(b"\0")
                except OSError:
                    pass
        # Full before the start, then filled in the middle of play and stopped by a signal.
        code, _ = run(mount, ["--headless", "--autoplay", "--frames", "3000"])
        saved = recent(profile(mount))
        fill()
        # Long enough in real time for the first save to fail and the player to be told.
        code, text = run(mount, ["--headless", "--autoplay", "--frames", "30000"])
        tried += 1
        ok = code == 0 and recent(profile(mount)) == saved and "notice: " in text
        held += ok
        if not ok:
            print(f"  full before the start: exit {code}, level {recent(profile(mount))} (saved {saved}), told {'notice: ' in text}")
        os.remove(os.path.join(mount, "filler"))
        for delay in (0.5, 1.0, 2.0):
            out_path = mount + f".out{delay}"
            with open(out_path, "w") as out:
                p = start(mount, PLAY_ON, out)
                time.sleep(delay)
                before = recent(profile(mount))
                fill()
                time.sleep(1.5)
                p.send_signal(signal.SIGTERM)
                code = finish(p)
            after = profile(mount)
            tried += 1
            ok = code == 0 and after is not None and recent(after) >= (before or 1)
            held += ok
            if not ok:
                print(f"  filled after {delay} s: exit {code}, level {recent(after)} (before {before})")
            os.remove(os.path.join(mount, "filler"))
            os.remove(out_path)
    finally:
        subprocess.run(["umount", "-l", mount])
        os.rmdir(mount)
    report("full disk", tried, held, "exit 0, last good profile kept, the player told")


def second_copy():
    data = tempfile.mkdtemp(prefix="fault-copies-")
    a_log, b_log = data + ".a", data + ".b"
    with open(a_log, "w") as a_out, open(b_log, "w") as b_out:
        a = start(data, PLAY_ON, a_out)
        wait_for(a_log, r"Win=level_3\b")
        b = start(data, ["--headless", "--frames", "100000000"], b_out)
        said = wait_for(b_log, "Another copy of PilePick")
        time.sleep(2)
        a.send_signal(signal.SIGTERM)
        finish(a)
        time.sleep(1.5)
        b.send_signal(signal.SIGTERM)
        finish(b)
    least, most = expected_level(open(a_log).read())
    level = recent(profile(data))
    report("second copy on one profile", 1, int(said and least <= level <= most), f"told, first copy's level {level} kept")
    for f in (a_log, b_log):
        os.remove(f)
    shutil.rmtree(data, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--kills", type=int, default=120)
    parser.add_argument("--damaged", type=int, default=60)
    parser.add_argument("--signal-rounds", type=int, default=5)
    parser.add_argument("--seed", type=int, default=1)
    args = parser.parse_args()
    if not os.path.exists(DLL):
        sys.exit(f"build the game first: dotnet build src/App ({DLL} is missing)")
    rng = random.Random(args.seed)
    only = os.environ.get("FAULT_ONLY")
    if not only:
        kills(args.kills, rng)
        damaged(good_profile(), rng, args.damaged)
        unplayable()
        signals(args.signal_rounds, rng)
        display_lost(args.signal_rounds, rng)
    full_disk()
    second_copy()
    failed = [r for r in results if r[1] != r[2]]
    print("all held" if not failed else f"FAILED: {failed}")
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
